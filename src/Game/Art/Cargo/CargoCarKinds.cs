using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace Art.Cargo;

/// <summary>The icon kind of each car template of the loading yard, for the train information service.</summary>
public sealed class CargoCarKinds : ICarTemplateKinds
{
    public WagonType? GetWagonType(string carTemplate) =>
        CargoCars.Kinds.FirstOrDefault(k => k.Path == carTemplate)?.WagonType;
}
