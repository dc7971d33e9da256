namespace RailHaul.TestSupport.EndToEnd;

/// <summary>A stage of the main road that the scripted player could not get to, with what it saw.</summary>
public sealed class StageNotReachable : Exception
{
    public StageNotReachable(string stage, string why) : base($"stage {stage} not reachable: {why}") => Stage = stage;

    public string Stage { get; }
}
