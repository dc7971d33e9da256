namespace CodeBase.Data.Train;

/// <summary>The upgradable locomotive details.</summary>
public enum Detail_type
{
    engine = 0,
    gearbox = 1,
    generator = 2,
    wheels = 3,
}
