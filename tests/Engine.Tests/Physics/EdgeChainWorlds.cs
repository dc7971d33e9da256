namespace RailHaul.Engine.Tests.Physics;

/// <summary>
/// Test classes whose worlds touch or cast against edge chains run one after another: the physics engine works
/// every chain contact and chain cast through a scratch edge shape shared by all threads, so two such worlds
/// stepped at once on the runner's threads read each other's edges (a wheel then skids now and then).
/// </summary>
[CollectionDefinition(Name)]
public sealed class EdgeChainWorlds
{
    public const string Name = "Edge-chain worlds";
}
