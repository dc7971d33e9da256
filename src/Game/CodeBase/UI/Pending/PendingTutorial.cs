using CodeBase.Infostructure;

namespace CodeBase.Logic.Tutor;

// Stand-ins, see README.md in this folder.

/// <summary>The tutorial engine as the window framework sees it.</summary>
public class Tutorial
{
    /// <summary>The running engine.</summary>
    public static Tutorial? Instance;

    /// <summary>True while a tutorial branch runs.</summary>
    public bool IsTutorialActive;
}

/// <summary>The scene's tutorial controller, on the tutorial container.</summary>
public class TutorialController : InitializableWindow
{
    /// <summary>The engine this controller drives.</summary>
    public Tutorial? Tutor;

    public bool IsTutorActive() => Tutor is { IsTutorialActive: true };
}

/// <summary>The tutorial's adjusters.</summary>
public static class TutorAdjust
{
    /// <summary>Raised after the shop closed, so the adjusters can check the scene.</summary>
    public static Action? Checked;
}
