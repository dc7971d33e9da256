using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Tutorial;

namespace Scenes.Tutorial;

/// <summary>
/// The map's lessons: the first mission (a welcome, then tap the city with a mission, choose the mission, start it) and, once a
/// mission has been completed, the workshop's first upgrade (open the workshop, repair a worn locomotive, the
/// engine's row, pay with blueprints). The blackout's clear zone stays on each control being taught.
/// </summary>
public static class MapLessons
{
    private static readonly Vector2 ButtonZone = new(0.12f, 0.1f);

    public static TutorialRig Build(UiKit kit, MapSceneObjects map, TutorialSaveData saveData)
    {
        var host = kit.Host;
        var rig = new TutorialRig(kit, saveData, new MapTutorial());
        map.Initializator.controller = rig.Controller;
        map.Windows.Selector.m_TutorialContainer = rig.Container.Transform;
        FirstMission(rig, host, map);
        FirstUpgrade(rig, map);
        return rig;
    }

    private static void FirstMission(TutorialRig rig, GameHost host, MapSceneObjects map)
    {
        GameObject? City() => map.Controller.stantions.FirstOrDefault(s => s.availableMissionSigh is { GameObject.ActiveInHierarchy: true })?.GameObject;
        var list = map.Missions.missionObjectUI;
        var firstRow = list?.missionsElements.FirstOrDefault();
        bool ListShown() => map.Missions.IsOpen && list is { GameObject.ActiveInHierarchy: true };

        // A welcome first, then one message that goes step by step with the city, the mission and the start.
        var (welcomeView, letsGo) = rig.BigPopUp("Welcome", "tutor_welcome", "tutor_welcome_go");
        var welcome = rig.Slide("Welcome", welcomeView, TutorialPointer.Over(letsGo.RectTransform()), TutorialGesture.Tap, new Vector2(0.12f, 0.08f))
            .OnlyTriggers()
            .ClosedBy(letsGo.GameObject)
            .OpensWhen(rig, TutorialBranches.FirstMission, 0, () => PopUpsDone(map) && City() != null);
        var steps = rig.SteppedMessage("FirstMission", MessagePlace.BottomLeft, "tutor_map_city", "tutor_map_mission", "tutor_map_start");
        var city = rig.Slide("City", steps, TutorialPointer.OverWorld(host, City), TutorialGesture.Tap, new Vector2(0.1f, 0.1f))
            .OnlyTriggers()
            .ClosedByOwnTrigger(rig, "MissionsShown", holder => holder.AddComponent(new ConditionTrigger { Condition = ListShown }))
            .OpensWhen(rig, TutorialBranches.FirstMission, 1, () => City() != null);
        var mission = rig.Slide("Mission", steps, TutorialPointer.Over(firstRow?.RectTransform()), TutorialGesture.Tap, new Vector2(0.42f, 0.09f))
            .OnlyTriggers()
            .ClosedBy(firstRow?.GameObject);
        var start = rig.Slide("Start", steps, TutorialPointer.Over(list?.startButton?.RectTransform()), TutorialGesture.Tap, new Vector2(0.26f, 0.08f))
            .OnlyTriggers()
            .ClosedBy(list?.startButton?.GameObject);
        rig.Branch(TutorialBranches.FirstMission, "First mission", true, welcome, city, mission, start);
    }

    private static void FirstUpgrade(TutorialRig rig, MapSceneObjects map)
    {
        var workshop = map.Windows.Workshop;
        var entry = map.Hud.Map._mapButtons?.goToWorkshop;
        var engineRow = workshop.engineUpgrade?.button;
        var buy = workshop.upgradeWindowUI?.buyBlueprintButton;
        var repair = workshop.repairButton;
        var repairPopUp = workshop.repairStatusUI;
        var repairPay = repairPopUp?.repairSilver;

        // The entry opens the workshop as it is pressed, over the entry: the slide closes on that press.
        var open = rig.Slide("Workshop", "tutor_workshop_open", TutorialPointer.Over(entry?.GetComponent<RectTransform>()), TutorialGesture.Tap, MessagePlace.BottomLeft, ButtonZone)
            .OnlyTriggers()
            .ClosedBy(entry, click: false)
            .OpensWhen(rig, TutorialBranches.FirstUpgrade, 0, () => PopUpsDone(map) && entry is { ActiveInHierarchy: true });
        // A worn locomotive shows the repair in place of the upgrades: it is repaired first; one in full health
        // goes straight on to the engine's row.
        const int engineSlide = 3;
        open.ClosedState.OnClose.AddListener(() =>
        {
            if (!NeedsRepair())
                open.NextSlide = engineSlide;
        });
        var toRepair = rig.Slide("Repair", "tutor_workshop_repair", TutorialPointer.Over(repair?.RectTransform()), TutorialGesture.Tap, MessagePlace.TopLeft, ButtonZone)
            .OnlyTriggers()
            .ClosedBy(repair?.GameObject)
            .OpensWhen(rig, TutorialBranches.FirstUpgrade, 1, () => workshop.GameObject.ActiveInHierarchy && repair is { GameObject.ActiveInHierarchy: true, IsInteractable: true });
        var payRepair = rig.Slide("RepairPay", "tutor_workshop_repair_pay", TutorialPointer.Over(repairPay?.RectTransform()), TutorialGesture.Tap, MessagePlace.TopLeft, ButtonZone)
            .OnlyTriggers()
            .ClosedBy(repairPay?.GameObject)
            .OpensWhen(rig, TutorialBranches.FirstUpgrade, 2, () => repairPopUp is { IsOpen: true } && repairPay is { GameObject.ActiveInHierarchy: true, IsInteractable: true });
        // The workshop may finish opening while the slide before is still closing, before a link to its open
        // event would be made: the row's slide waits for the row itself.
        var engine = rig.Slide("Engine", "tutor_workshop_engine", TutorialPointer.Over(engineRow?.RectTransform()), TutorialGesture.Tap, MessagePlace.TopLeft, ButtonZone)
            .OnlyTriggers()
            .ClosedBy(engineRow?.GameObject)
            .OpensWhen(rig, TutorialBranches.FirstUpgrade, engineSlide, () => workshop.GameObject.ActiveInHierarchy && repairPopUp is not { IsOpen: true }
                                                                              && engineRow is { GameObject.ActiveInHierarchy: true, IsInteractable: true });
        var pay = rig.Slide("Pay", "tutor_workshop_buy", TutorialPointer.Over(buy?.RectTransform()), TutorialGesture.Tap, MessagePlace.TopLeft, ButtonZone)
            .OnlyTriggers()
            .ClosedBy(buy?.GameObject)
            .OpensWhen(rig, TutorialBranches.FirstUpgrade, engineSlide + 1, () => buy is { GameObject.ActiveInHierarchy: true, IsInteractable: true });
        // The lesson is offered once a mission has been completed: the first trip brings the blueprints it needs.
        var missions = AllServices.Container.Single<IMissionService>();
        rig.Branch(TutorialBranches.FirstUpgrade, "First upgrade", missions != null && missions.GetCountOfCompletedMissions(true) > 0, open, toRepair, payRepair, engine, pay);
    }

    // The pop-ups the map queues at its start (daily bonus, offers) come first: a slide over one would leave
    // the player only buttons it switched off.
    // The queued pop-ups have been shown and put away, and so has the start warning (it is opened directly, not
    // queued): a lesson over it would dim the warning's button and take the taps meant for it.
    private static bool PopUpsDone(MapSceneObjects map) =>
        map.Windows.Selector is { WasQueueChecked: true, IsQueueChecking: false } selector
        && map.Initializator.StartChecked
        && !selector.Windows.OfType<CodeBase.UI.Windows.NoInternet.NoInternetWindowUI>().Any(warning => warning.GameObject.ActiveInHierarchy);

    private static bool NeedsRepair() =>
        AllServices.Container.Single<IProgressService>()?.Progress.trainData?.currentTrain is { } train && !(train.GetHP() >= 1);

    private static RectTransform? RectTransform(this Component component) => component.GetComponent<RectTransform>();
}
