using CodeBase.Infostructure;

namespace CodeBase.Logic.Tutor;

/// <summary>
/// A scene's tutorial controller: initialised before the scene's other components and activated after them.
/// No scene carries a lesson yet, so it has nothing to prepare or start and no tutorial is ever active.
/// </summary>
public class TutorialController : InitializableWindow
{
    public bool IsTutorActive() => false;
}
