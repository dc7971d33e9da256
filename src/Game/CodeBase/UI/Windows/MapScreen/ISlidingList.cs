namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The map HUD's list of places as the side buttons move it: slid out and in with them, or put back at once.</summary>
public interface ISlidingList
{
    /// <summary>Slides the list out of view; cancelling completes its slides at once and ends quietly.</summary>
    Task HideAll(CancellationToken token);

    /// <summary>Slides the list back into view; cancelling completes its slides at once and ends quietly.</summary>
    Task ShowAll(CancellationToken token);

    /// <summary>Puts every element back at its resting place at once.</summary>
    void ResetPositions();
}
