namespace CodeBase.Logic.Tutor;

/// <summary>Adjusts a scene for a player who has not finished a mission yet; its check runs after each scene has loaded.</summary>
public static class TutorAdjust
{
    /// <summary>Raised after a scene has loaded, and when the shop closes.</summary>
    public static Action? Checked;
}
