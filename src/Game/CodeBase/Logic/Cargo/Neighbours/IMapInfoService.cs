namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>What the cargo info panel uses of the map information service; declared here until it lands with it.</summary>
public interface IMapInfoService : Infostructure.Services.IService
{
    /// <summary>The cargo record's picture.</summary>
    string GetCargoIconById(int id);

    /// <summary>The cargo's localised name; empty without a subcategory.</summary>
    string GetCargoName(int id);
}
