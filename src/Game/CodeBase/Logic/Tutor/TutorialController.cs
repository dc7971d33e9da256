using CodeBase.Infostructure;
using TutorialEngine.Runtime.Core;

namespace CodeBase.Logic.Tutor;

/// <summary>
/// A scene's tutorial controller: the scene's initialiser runs it before the scene's other components, so the
/// engine, its button finder and its trigger listener are ready before any window opens, and activates it
/// after them. Any of the three may be missing; a scene without a lesson then simply has none.
/// </summary>
public class TutorialController : InitializableWindow
{
    public Tutorial? Tutor;

    public TutorialButtonsFinder? TutorButtonsFinder;

    public TutorialTriggerListener? TutorialLinker;

    public override Task Initialize()
    {
        if (Tutor != null)
        {
            Tutor.Init();
            TutorButtonsFinder?.Init();
            TutorialLinker?.Init();
        }
        return base.Initialize();
    }

    public override Task AfterInitialize()
    {
        Tutor?.Activate();
        return base.AfterInitialize();
    }

    /// <summary>Whether this scene's lesson runs now.</summary>
    public bool IsTutorActive() => Tutor != null && Tutor.IsTutorialActive;
}
