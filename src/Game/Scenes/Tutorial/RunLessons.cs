using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Logic.Gameplay;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Scripts.Tutorial;

namespace Scenes.Tutorial;

/// <summary>
/// The first run's lesson: push the lever, shift to drive, cool the engine with water once it warms (or a way
/// down the line), brake as
/// the end station comes near, take the reward. Each slide but the reward holds the game still until the
/// player does what it shows (the lever's, at the start, lets it run: the train stands until the lever moves).
/// </summary>
public static class RunLessons
{
    /// <summary>Metres short of the end station's zone where the brake slide opens.</summary>
    public const float BrakeAhead = 70;

    /// <summary>Metres from the start past which the water slide opens even if the engine has not warmed (a gentle driver's never does).</summary>
    public const float WaterAfter = 150;

    private static readonly Vector2 LeverZone = new(0.14f, 0.24f);
    private static readonly Vector2 ButtonZone = new(0.1f, 0.1f);

    public static TutorialRig Build(UiKit kit, Train_manager manager, UI_train_controller controls, WindowSelect selector, Initializator initializator, TutorialSaveData saveData)
    {
        var host = kit.Host;
        var rig = new TutorialRig(kit, saveData, new GameplayTutorial { trainManager = manager });
        initializator.controller = rig.Controller;
        selector.m_TutorialContainer = rig.Container.Transform;
        var lever = controls.force_slider;
        var gear = controls.transmission_Toggle;
        var water = controls.water_slider;
        var leverRect = lever?.GetComponent<RectTransform>();
        var toMap = host.Scenes.FindObjectOfType<GameplayButtons>(includeInactive: true)?.goToMap;
        const int branch = TutorialBranches.FirstRun;
        Stantion_zone_end? end = null;

        // The train stands still until the lever moves, so the first slide lets the game run: the hand shows the
        // push, and hints name the driver's controls one after another.
        var push = rig.Slide("Lever", "tutor_run_lever", TutorialPointer.Over(leverRect), TutorialGesture.PushUp, MessagePlace.TopLeft, LeverZone)
            .OnlyTriggers()
            .ClosedByOwnTrigger(rig, "Throttle", holder => holder.AddComponent(new CustomTrigger { m_Force = lever }))
            .OpensWhen(rig, branch, 0, () => manager.Current_train is { isInit: true } && controls.isInit);
        var hints = rig.ControlHints("Controls", (leverRect, "tutor_hint_throttle"), (gear?.GetComponent<RectTransform>(), "tutor_hint_gear"),
            (water?.GetComponent<RectTransform>(), "tutor_hint_water"));
        push.OpenState.ObjectsToEnable.Add(hints.GameObject);
        push.ClosedState.OnClose.AddListener(() =>
        {
            if (hints.GameObject.ActiveSelf)
                hints.Close();
        });
        var shift = rig.Slide("Gear", "tutor_run_gear", TutorialPointer.Over(gear?.GetComponent<RectTransform>()), TutorialGesture.PushUp, MessagePlace.TopLeft, LeverZone, stopsTime: true)
            .OnlyTriggers()
            .ClosedByOwnTrigger(rig, "Gear", holder => holder.AddComponent(new CustomTrigger { m_Transmission = gear }));
        var cool = rig.Slide("Water", "tutor_run_water", TutorialPointer.Over(water?.GetComponent<RectTransform>()), TutorialGesture.Tap, MessagePlace.TopRight, ButtonZone, stopsTime: true)
            .OnlyTriggers()
            .ClosedBy(water?.GameObject, click: false)
            .OpensWhen(rig, branch, 2, () => manager.Current_train is { } train && (EngineWarm(train) || train.ReferenceBody?.Position.X > WaterAfter));
        var brake = rig.Slide("Brake", "tutor_run_brake", TutorialPointer.Over(leverRect), TutorialGesture.PullDown, MessagePlace.TopLeft, LeverZone, stopsTime: true)
            .OnlyTriggers()
            .ClosedBy(lever?.GameObject, click: false)
            .OpensWhen(rig, branch, 3, () =>
            {
                end ??= host.Scenes.FindObjectOfType<Stantion_zone_end>();
                return end != null && manager.Current_train?.ReferenceBody is { } body && body.Position.X > end.Transform.Position.X - BrakeAhead;
            });
        var reward = rig.Slide("Reward", "tutor_run_reward", TutorialPointer.Over(toMap?.GetComponent<RectTransform>()), TutorialGesture.Tap, MessagePlace.TopLeft, ButtonZone,
                realTimeArrow: true)
            .OnlyTriggers()
            .ClosedBy(toMap?.GameObject)
            .OpensWhen(rig, branch, 4, () => toMap is { GameObject.ActiveInHierarchy: true, IsInteractable: true });
        rig.Branch(branch, "First run", true, push, shift, cool, brake, reward);
        return rig;
    }

    // Halfway from where water starts to work to the first warning zone: warm enough that a press is taken.
    private static bool EngineWarm(TrainController train)
    {
        var engine = train.detailsData.engine;
        var bounds = engine.tempBounds;
        if (bounds.Length < 2 || engine.isFlooded)
            return false;
        return engine.CurrentTemperature >= bounds[0] + (bounds[1] - bounds[0]) * 0.5f;
    }
}
