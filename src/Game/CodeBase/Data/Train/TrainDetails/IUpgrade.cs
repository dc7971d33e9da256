namespace CodeBase.Data.Train.TrainDetails;

/// <summary>Marker of a detail's upgrade record.</summary>
public interface IUpgrade
{
}

/// <summary>The engine's upgrade record; it carries nothing.</summary>
public class EngineUpgrade : IUpgrade
{
}

/// <summary>The gearbox's upgrade record; it carries nothing.</summary>
public class GearboxUpgrade : IUpgrade
{
}

/// <summary>The generator's upgrade record; it carries nothing.</summary>
public class GeneratorUpgrade : IUpgrade
{
}

/// <summary>The wheels' upgrade record; it carries nothing.</summary>
public class WheelsUpgrade : IUpgrade
{
}
