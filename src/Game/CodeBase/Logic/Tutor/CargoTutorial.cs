namespace CodeBase.Logic.Tutor;

/// <summary>The loading yard's tutorial controller.</summary>
public class CargoTutorial : TutorialController
{
}
