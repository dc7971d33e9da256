namespace CodeBase.Logic.Tutor;

/// <summary>
/// The tutorial engine as the rest of the game sees it: the running engine and whether a branch runs. No scene
/// carries a lesson yet, so no engine runs and nothing is ever active.
/// </summary>
public class Tutorial
{
    /// <summary>The running engine; none while no scene carries a lesson.</summary>
    public static Tutorial? Instance;

    /// <summary>True while a tutorial branch runs.</summary>
    public bool IsTutorialActive;
}
