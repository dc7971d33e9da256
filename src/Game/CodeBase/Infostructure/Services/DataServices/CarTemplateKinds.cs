using CodeBase.StaticData;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// The icon kinds of the car templates, filled by the code that registers each car template, so the kind of a
/// car can be told from its template path without building the car.
/// </summary>
public sealed class CarTemplateKinds : ICarTemplateKinds
{
    private readonly Dictionary<string, WagonType> _kinds = new(StringComparer.Ordinal);

    public void Register(string carTemplate, WagonType type) => _kinds[carTemplate] = type;

    public WagonType? GetWagonType(string carTemplate) => _kinds.TryGetValue(carTemplate, out var type) ? type : null;
}
