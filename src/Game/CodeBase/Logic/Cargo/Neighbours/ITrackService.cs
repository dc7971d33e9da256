using CodeBase.Data;

namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>What the automatic-loading button uses of the time service; declared here until it lands with it.</summary>
public interface ITrackService : Infostructure.Services.IService
{
    /// <summary>The progress's flags, among them the free automatic loading.</summary>
    AvailableCheck GetAvailableCheck();
}
