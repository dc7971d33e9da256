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
