namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The gameplay pause window and its cross-scene pause hook.</summary>
public partial class GameplayPauseUI
{
    /// <summary>
    /// The pause hook: -1 drops every hold, 0 takes one, 1 releases one. Empty outside the gameplay scene.
    /// </summary>
    public static Action<int>? changeTime;
}
