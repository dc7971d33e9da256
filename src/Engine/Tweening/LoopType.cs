namespace RailHaul.Engine.Tweening;

/// <summary>How each loop after the first plays.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,
    /// <summary>Loops alternate direction: there, back, there…</summary>
    Yoyo,
}

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    /// <summary>Waiting for its delay or running.</summary>
    Active,
    /// <summary>Reached its end value (by running out or by being completed); on-complete ran.</summary>
    Completed,
    /// <summary>Stopped before its end (killed, replaced under its key, its target destroyed, or failed).</summary>
    Killed,
}
