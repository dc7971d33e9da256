namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The gameplay pause window and its cross-scene pause hook.</summary>
public partial class GameplayPauseUI
{
    /// <summary>Told after every pause command whether the game is now paused.</summary>
    public delegate void OnTimeChange(bool value);

    /// <summary>
    /// The pause hook: -1 drops every hold, 0 takes one, 1 releases one. Empty outside the gameplay scene.
    /// </summary>
    public static Action<int>? changeTime;

    /// <summary>Raised after every pause command with true while paused; the audio manager hears it.</summary>
#pragma warning disable CS0067 // raised by the pause window's switchPause, which is not built yet
    public static event OnTimeChange? onTimeChanged;
#pragma warning restore CS0067
}
