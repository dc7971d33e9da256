namespace CodeBase.Data.Map;

/// <summary>The state of every city, rail and object timer on the map.</summary>
public enum MapTimerStatus
{
    Blocked = 0,
    Available = 1,
    InProgress = 2,
    WaitingToComplete = 3,
    Done = 4,
}
