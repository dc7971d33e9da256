using System.Numerics;
using Art.Cargo;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using RailHaul.Engine.UI;
using CodeBase.UI.Windows.WindowSelector;
using Scripts.Tutorial;

namespace Scenes.Tutorial;

/// <summary>The loading yard's lesson: once a car stands ready, the crane's dispense button pours the cargo.</summary>
public static class CargoLessons
{
    public static TutorialRig Build(UiKit kit, CargoYard yard, WindowSelect selector, Initializator initializator, TutorialSaveData saveData)
    {
        var rig = new TutorialRig(kit, saveData, new CargoTutorial());
        initializator.controller = rig.Controller;
        selector.m_TutorialContainer = rig.Container.Transform;
        var dispense = yard.DispenseButton.fluidBtnObject;
        var crane = rig.Slide("Crane", "tutor_cargo_crane", TutorialPointer.Over(dispense?.GetComponent<RectTransform>()), TutorialGesture.Tap, MessagePlace.TopLeft,
                new Vector2(0.1f, 0.1f))
            .OnlyTriggers()
            .ClosedBy(dispense)
            .OpensWhen(rig, TutorialBranches.Loading, 0, () => dispense is { ActiveInHierarchy: true } && yard.Manager.isWaitCargo);
        rig.Branch(TutorialBranches.Loading, "Loading", true, crane);
        return rig;
    }
}
