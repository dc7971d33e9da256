/*
 * Drives the station window, its side quests and the repair popup inside a full gameplay scene.
 * The constructor runs the scene, picks a mid-way station, stores a day of quests for it and binds
 * the zone to it. Tests then call the zone's enter, stay and exit handlers by hand with the
 * locomotive's collider and raise button clicks directly, all on the host's loop. Most checks
 * compare the pause counter and the time scale before and after a window closes, because every
 * hold taken by a tap must be given back exactly once.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Logic.Gameplay;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Physics;
using RailHaul.Game.Tests.Gameplay;

namespace RailHaul.Game.Tests.GameplayWindows;

/// <summary>The station window and its side quests as the gameplay scene places them, reached through a mid-way station's zone.</summary>
[Collection("Statics")]
public sealed class StationScreenTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);
    private readonly GameplayWindowSelect _selector;
    private readonly StantionUI _station;
    private readonly MissionUI _quests;
    private readonly GameplayPauseUI _pause;
    private readonly Stantion_gp_zone _zone;
    private readonly Collider2D _body;
    /// <summary>
    /// Field initialisers run from top to bottom, so this lookup happens after the scene rig has
    /// been constructed. Keep it below the rig.
    /// </summary>
    private readonly IMissionService _missions = AllServices.Container.Single<IMissionService>()!;
    private readonly int _wayStation;

    public StationScreenTests()
    {
        _selector = _rig.Find<GameplayWindowSelect>();
        _station = _rig.Find<StantionUI>();
        _quests = _rig.Find<MissionUI>();
        _pause = _rig.Find<GameplayPauseUI>();
        // The scene runs before the zones are searched. Single then demands exactly one mid-way
        // zone and throws otherwise.
        _rig.Run(1);
        _zone = _rig.Headless.Host.Scenes.FindObjectsOfType<Stantion_gp_zone>().Single(z => z.stantionType == StantionType.MidStantion);
        // The locomotive stands in the start station; it leaves it for this test's station.
        foreach (var start in _rig.Headless.Host.Scenes.FindObjectsOfType<Stantion_gp_zone>().Where(z => z.stantionType == StantionType.StartStantion))
            start.GameObject.SetActive(false);
        _rig.Run(0.1f);
        // This collider is what the tests hand to the zone's handlers in place of a physics
        // contact; it is the first one under the locomotive tagged Train_body.
        _body = _rig.Train.GameObject.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Tag == "Train_body");

        // The day's quests of a way station, as the mission service stores them, handed over as the generator does on a stored route.
        _wayStation = AllServices.Container.Single<IMapInfoService>()!.WayStantions.First(w => w.id > 0 && w.id != MissionUI.FallbackStantionId).id;
        var table = AllServices.Container.Single<IStaticDataService>()!.ForSideMissions();
        // Order matters here: the single ad quest comes first and up to four car quests follow, so
        // the ad panel is the one shown on opening, and the first two entries hold one quest of
        // each kind. Each quest draws its values from a new generator with the same seed, which
        // keeps amounts repeatable, and it must draw them before it is wrapped for storage.
        var day = table.Where(q => q.type == ExtraMissionsType.WatchAdd).Take(1)
            .Concat(table.Where(q => q.type == ExtraMissionsType.ConnectATrainCar).Take(4))
            .Select(q =>
            {
                q.GenerateValues(new RailHaul.Engine.Core.Rng(3));
                return new StoredQuestSettings(q);
            }).ToList();
        var stored = AllServices.Container.Single<IProgressService>()!.Progress.missionInfo;
        // Progress may hold no quest table yet, so one is created before the station's entry is
        // written.
        stored.storedQuests ??= new();
        stored.storedQuests[_wayStation] = day;
        // A main mission has to be selected, because a side quest that is taken joins the selected
        // mission's working list.
        _missions.SetMissionIdForGamePlay(_missions.GetMissionListForCity(1)[0].questId, false);
        // The day is already stored at this point, so the mission service can return it for this
        // station. The zone gets the same id, which ties standing in it to those quests.
        Do(() =>
        {
            _quests.AddNewQuest(_wayStation, _missions.GetDailyMissionsForCity(_wayStation));
            _zone.Initialize(_selector, _wayStation);
        });
    }

    /// <summary>
    /// The busy flag is static and outlives the test instance. A test that stops while cars are
    /// coupling would otherwise leave the buttons of the next test held.
    /// </summary>
    public void Dispose()
    {
        StantionUI.isBusy = false;
        _rig.Dispose();
    }

    private void Do(Action action) => _rig.Headless.Host.Invoke(action);

    /// <summary>
    /// Enter and stay are separate calls on the loop, as stay is what opens or refreshes the
    /// window. The short run afterwards lets the scene settle before anything is asserted.
    /// </summary>
    private void StandInZone()
    {
        Do(() => _zone.OnEnter(_body));
        Do(() => _zone.OnStay(_body));
        _rig.Run(0.1f);
    }

    /// <summary>
    /// The window is already open when counting starts. One unmeasured stay comes first so that
    /// one-time costs fall outside the measurement, then 200 measured ones follow, which makes 201
    /// opened events. The window must also keep its place among its siblings and appear just once
    /// in the open list.
    /// </summary>
    [Fact]
    public void Each_step_of_a_stand_refreshes_the_open_station_window_and_costs_nothing_else()
    {
        StandInZone();
        var opened = 0;
        _selector.OnWindowOpened += _ => opened++;
        var index = _station.Transform.Parent!.Children.ToList().IndexOf(_station.Transform);
        Do(() => _zone.OnStay(_body));
        // Starting at -1 makes the zero check fail if the measuring action never runs.
        var allocated = -1L;
        Do(() =>
        {
            // The allocation counter belongs to the current thread, so both readings are taken
            // inside the same action as the loop they measure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                _zone.OnStay(_body);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(201, opened);
        Assert.Equal(index, _station.Transform.Parent!.Children.ToList().IndexOf(_station.Transform));
        Assert.Single(_selector.OpenedWindows, w => w == _station);
        Assert.True(_station.repairButton!.GameObject.ActiveSelf == (_rig.Train.GetHP() <= 0.95f));
    }

    [Fact]
    public void Standing_at_a_mid_way_station_opens_the_station_window_with_its_quest_button_and_leaving_closes_it()
    {
        StandInZone();

        Assert.True(_station.GameObject.ActiveInHierarchy);
        Assert.Contains(_station, _selector.OpenedWindows);
        Assert.True(_station.missionButton!.GameObject.ActiveInHierarchy);
        Assert.False(_station.repairButton!.GameObject.ActiveInHierarchy, "a healthy locomotive needs no repair");
        // Entering has to publish both the type and the station id to the track service; after
        // leaving, only the type is checked.
        Assert.Equal((StantionType.MidStantion, _wayStation), AllServices.Container.Single<ITrackService>()!.GetSceneInfo().currentStantionType);
        Assert.DoesNotContain(_rig.Headless.Logs.Entries, e => e.Message.Contains("StantionUI ) is not found"));

        Do(() => _zone.OnExit(_body));
        _rig.Run(0.1f);

        Assert.False(_station.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(_station, _selector.OpenedWindows);
        Assert.Equal(StantionType.NoType, AllServices.Container.Single<ITrackService>()!.GetSceneInfo().currentStantionType.type);
    }

    /// <summary>
    /// Follows a quest from tab to coupled cars. Opening the quests takes one hold and stops time;
    /// applying closes the window and frees time again, which the coupling needs in order to
    /// progress.
    /// </summary>
    [Fact]
    public void A_car_quest_taken_at_the_station_joins_the_run_with_its_station_and_couples_its_cars()
    {
        StandInZone();
        Do(() => _station.missionButton!.OnClick.Invoke());
        _rig.Run(0.1f);

        Assert.True(_quests.missionWindow!.ActiveInHierarchy);
        Assert.Equal(1, _pause.pauseTimer);
        Assert.Equal(0f, _rig.Headless.Host.Time.TimeScale);
        // There can be more tab buttons than quests, so only the first names, as many as the day
        // has quests, are compared with the upper-cased translations.
        var names = _quests.missionSwitchButtons.Select(t => t.missionText!.Text).ToList();
        var localization = _rig.Platform.Localization;
        var day = _quests.SelectedMissions!;
        Assert.Equal(day.Select(q => localization.GetTranslation(q.sideQuestNameTerm).ToUpperInvariant()), names.Take(day.Count));
        Assert.True(_quests.missionAdd!.GameObject.ActiveInHierarchy, "the day's first quest, the watch-an-ad one, is shown");

        // Tabs and quests share their order, so the quest's index also picks its tab.
        var index = day.ToList().FindIndex(q => q.type == ExtraMissionsType.ConnectATrainCar);
        var quest = day[index];
        Do(() => _quests.missionSwitchButtons[index].btn!.OnClick.Invoke());
        Assert.True(_quests.missionConnect!.GameObject.ActiveInHierarchy);
        Assert.Equal(quest.currentQuanity.ToString(), _quests.missionConnect.count!.Text);
        // Counted before applying, since the final check expects this number plus the quest's
        // amount.
        var cars = _rig.Train.TrainCars.Count;
        Do(() => _quests.missionConnect.onApplyButton!.OnClick.Invoke());

        Assert.False(_quests.missionWindow.ActiveInHierarchy);
        Assert.Equal(0, _pause.pauseTimer);
        Assert.Equal(1f, _rig.Headless.Host.Time.TimeScale);
        Assert.Contains(quest, _missions.GetSelectedMission().workingSideQuests);
        Assert.Equal(_wayStation, quest.idTakenFromStantion);
        Assert.True(quest.IsTaken);
        // A short run only, so that the coupling is still under way when the busy flag is checked.
        _rig.Run(0.5f);
        Assert.True(StantionUI.isBusy, "the station's buttons are held while the quest's cars couple");
        Assert.False(_station.missionButton!.GameObject.ActiveInHierarchy, "the side quests could be reopened with a car halfway in");
        // Waits for both the full car count and the cleared busy flag, with a limit of 60 * 120 =
        // 7200. A result below zero counts as failure, and the message tells which condition was
        // missing.
        Assert.True(_rig.Headless.RunUntil(() => _rig.Train.TrainCars.Count == cars + quest.currentQuanity && !StantionUI.isBusy, 60 * 120) >= 0,
            $"{_rig.Train.TrainCars.Count} cars, busy {StantionUI.isBusy}");
    }

    /// <summary>
    /// The counter goes from 1 to 0 when the zone closes the station window, though nobody pressed
    /// the quests' own exit. No back button may remain registered either, or Esc would act on a
    /// window that is gone.
    /// </summary>
    [Fact]
    public void The_station_window_closing_under_open_side_quests_gives_their_pause_back_and_a_tap_there_takes_none()
    {
        StandInZone();
        Do(() => _station.missionButton!.OnClick.Invoke());
        Assert.True(_quests.missionWindow!.ActiveInHierarchy);
        Assert.Equal(1, _pause.pauseTimer);

        // A physics step of the tap's frame still runs: the zone closes the station window under the quests.
        Do(() => _zone.OnExit(_body));
        _rig.Run(0.1f);
        Assert.False(_station.GameObject.ActiveInHierarchy);
        Assert.Equal(0, _pause.pauseTimer);
        Assert.Equal(1f, _rig.Headless.Host.Time.TimeScale);
        Assert.Null(_rig.Headless.Host.Ui.TopBackButton());

        // A tap that lands while the station window is closed shows nothing and holds nothing.
        Do(() => _station.OpenMissionMenu());
        _rig.Run(0.1f);
        Assert.Equal(0, _pause.pauseTimer);

        // Back in the zone: the quests open and close as ever, with one hold.
        StandInZone();
        Do(() => _station.missionButton!.OnClick.Invoke());
        Assert.True(_quests.missionWindow.ActiveInHierarchy);
        Assert.Equal(1, _pause.pauseTimer);
        // Exit is pressed twice on purpose: the second press finds nothing open and must leave the
        // counter at 0.
        Do(() => _quests.exitButton!.OnClick.Invoke());
        Do(() => _quests.exitButton!.OnClick.Invoke());
        Assert.Equal(0, _pause.pauseTimer);
        Assert.Equal(1f, _rig.Headless.Host.Time.TimeScale);
    }

    /// <summary>
    /// The click is raised on the button directly, so the popup opens even though a healthy
    /// locomotive keeps that button hidden.
    /// </summary>
    [Fact]
    public void The_station_window_closing_under_the_repair_popup_gives_the_repair_tap_s_pause_back_and_hides_the_popup()
    {
        StandInZone();
        Do(() => _station.repairButton!.OnClick.Invoke());
        var repair = _station.repairStatusUI!;
        Assert.True(repair.GameObject.ActiveInHierarchy);
        Assert.Equal(1, _pause.pauseTimer);

        // A physics step of the tap's frame still runs: the zone closes the station window under the popup.
        Do(() => _zone.OnExit(_body));
        _rig.Run(0.1f);
        Assert.False(_station.GameObject.ActiveInHierarchy);
        Assert.False(repair.IsOpen);
        Assert.Equal(0, _pause.pauseTimer);
        Assert.Equal(1f, _rig.Headless.Host.Time.TimeScale);
        Assert.Null(_rig.Headless.Host.Ui.TopBackButton());

        // Back in the zone the station window comes up without the popup; a tap and its exit hold and give back one.
        StandInZone();
        Assert.True(_station.GameObject.ActiveInHierarchy);
        Assert.False(repair.GameObject.ActiveInHierarchy);
        Do(() => _station.repairButton!.OnClick.Invoke());
        Assert.Equal(1, _pause.pauseTimer);
        Do(() => repair.exitRepair!.OnClick.Invoke());
        Do(() => repair.exitRepair!.OnClick.Invoke());
        Assert.Equal(0, _pause.pauseTimer);
        Assert.Equal(1f, _rig.Headless.Host.Time.TimeScale);
    }

    /// <summary>Opens the side quests at the way station <paramref name="id"/>, after closing them at the last one.</summary>
    private void OpenQuestsAt(int id)
    {
        // Each opening takes a pause hold, so the previous one is released first. One zone serves
        // all stations by being initialised again with another id.
        if (_quests.missionWindow!.ActiveInHierarchy)
            Do(() => _quests.exitButton!.OnClick.Invoke());
        Do(() => _zone.Initialize(_selector, id));
        StandInZone();
        Do(() => _station.missionButton!.OnClick.Invoke());
        _rig.Run(0.1f);
        Assert.True(_quests.missionWindow.ActiveInHierarchy);
    }

    /// <summary>
    /// Tabs are reused between stations, so the visible ones are counted and not the length of the
    /// list.
    /// </summary>
    private List<MissionButton> ShownTabs() => _quests.missionSwitchButtons.Where(t => t.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Goes from many quests to two and then to none, so tabs left over from the previous station
    /// would show up in the counts. The two extra ids are offset by 1000 and 1001 from the real
    /// station. The second is registered with null in place of a quest list.
    /// </summary>
    [Fact]
    public void The_side_quests_show_one_tab_per_quest_of_the_station_centred_and_a_station_without_quests_no_tab_but_a_note()
    {
        // Two more stations of the run: one whose day has two quests, one with none stored.
        var (two, none) = (_wayStation + 1000, _wayStation + 1001);
        var stored = AllServices.Container.Single<IProgressService>()!.Progress.missionInfo.storedQuests!;
        stored[two] = stored[_wayStation].Take(2).ToList();
        Do(() => _quests.AddNewQuest(two, _missions.GetDailyMissionsForCity(two)));
        Do(() => _quests.AddNewQuest(none, null));

        OpenQuestsAt(_wayStation);
        // More than two quests are required here; otherwise the next station would not prove that
        // surplus tabs are hidden.
        Assert.True(_quests.SelectedMissions!.Count > 2);
        Assert.Equal(_quests.SelectedMissions.Count, ShownTabs().Count);
        Assert.False(_quests.noQuests!.ActiveInHierarchy);

        OpenQuestsAt(two);
        var tabs = ShownTabs();
        Assert.Equal(2, tabs.Count);
        Assert.All(tabs, t => Assert.NotEmpty(t.missionText!.Text));
        var body = _quests.missionWindow!.GetComponent<RailHaul.Engine.UI.RectTransform>()!.ScreenBounds;
        // The average of the tab centres is the middle of the row: centres at 400 and 600 would
        // give 500. It may differ from the window's centre by at most 1.
        var middle = tabs.Average(t => t.GetComponent<RailHaul.Engine.UI.RectTransform>()!.ScreenBounds.Center.X);
        Assert.Equal(body.Center.X, middle, 1f);
        Assert.True(_quests.missionAdd!.GameObject.ActiveInHierarchy || _quests.missionConnect!.GameObject.ActiveInHierarchy);

        OpenQuestsAt(none);
        Assert.Empty(ShownTabs());
        Assert.True(_quests.noQuests.ActiveInHierarchy, "a station without quests says so");
        Assert.False(_quests.missionAdd!.GameObject.ActiveInHierarchy || _quests.missionConnect!.GameObject.ActiveInHierarchy
                     || _quests.missionUpdate!.GameObject.ActiveInHierarchy, "a station without quests shows a quest panel");
        // Three openings took three holds. The helper released two of them and this exit releases
        // the last.
        Do(() => _quests.exitButton!.OnClick.Invoke());
        Assert.Equal(0, _pause.pauseTimer);
    }

    /// <summary>
    /// The extra frames give the game time to handle the key before the caller asserts.
    /// </summary>
    private void Esc()
    {
        _rig.Input.Key(RailHaul.Engine.Input.Key.Escape, 2);
        _rig.Headless.Frames(4);
    }

    /// <summary>
    /// Each press closes one layer. The first two bring the counter from 1 back to 0 without
    /// showing the pause window; the third finds nothing open, so it shows that window and takes a
    /// hold itself.
    /// </summary>
    [Fact]
    public void Esc_leaves_the_side_quests_or_the_repair_popup_first_and_pauses_only_when_nothing_is_left_to_close()
    {
        StandInZone();
        Do(() => _station.missionButton!.OnClick.Invoke());
        _rig.Run(0.1f);
        Esc();
        Assert.False(_quests.missionWindow!.ActiveInHierarchy);
        Assert.False(_pause.GameObject.ActiveInHierarchy);
        Assert.Equal(0, _pause.pauseTimer);

        Do(() => _station.repairButton!.OnClick.Invoke());
        var popup = _station.repairStatusUI!.GameObject;
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(1, _pause.pauseTimer);
        Esc();
        Assert.False(popup.ActiveInHierarchy);
        Assert.False(_pause.GameObject.ActiveInHierarchy);
        Assert.Equal(0, _pause.pauseTimer);

        Esc();
        Assert.True(_pause.GameObject.ActiveInHierarchy);
        Assert.Equal(1, _pause.pauseTimer);
    }
}
