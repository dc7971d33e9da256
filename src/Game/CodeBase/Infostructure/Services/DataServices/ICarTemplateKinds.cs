using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>What the train information service needs of the car templates: the icon kind of the car a template builds.</summary>
public interface ICarTemplateKinds
{
    /// <summary>The icon kind of the car built by the template at that resource path; null when no such car template exists.</summary>
    WagonType? GetWagonType(string carTemplate);
}
