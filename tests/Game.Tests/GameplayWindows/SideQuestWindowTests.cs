/*
 * Tests the station's side quest window: its tabs, the panel for the selected quest, accepting a
 * quest, and which quest list a station gets. The constructor builds the window on the host,
 * registers five quests for one station and initializes it; Open then sets the current station and
 * opens it. A quest's index in the list is also its tab index, and Selected, Locks and Panels
 * condense the visible state for the assertions. Some tests add a second MissionUI that reuses the
 * first window's tabs, to reach the fallback list.
 */
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Gameplay;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using Scenes;
using Scripts.gameplay.Train;
using Xunit;
using static RailHaul.Game.Tests.GameplayWindows.WindowsRig;

namespace RailHaul.Game.Tests.GameplayWindows;

[Collection("Statics")]
public sealed class SideQuestWindowTests : IDisposable
{
    /// <summary>
    /// Above zero, so the station uses its own list and not the fallback. One test expects this 7
    /// inside a log message, so change both together.
    /// </summary>
    private const int Station = 7;
    private readonly WindowsRig _rig = new();
    private MissionUI _window = null!;
    private readonly List<SideQuest> _quests;

    public SideQuestWindowTests()
    {
        // Built on the host's loop, as the scene is: the buttons start their waits there.
        _rig.Host.Invoke(() => _window = new SideQuestWindowBuilder(_rig.Parts).Build(_rig.Object("Station").Transform, _rig.Object("Manager").AddComponent<Train_manager>()));
        // Order matters: tests address quests by position, and Quest adds 100 to the number, so
        // tab 1 holds id 101. Position 0 is the ad quest, 3 the progress quest, the others car
        // quests.
        _quests =
        [
            Quest(0, ExtraMissionsType.WatchAdd, Give(Consumables.Silver, 20), Give(Consumables.Gold, 2)),
            Quest(1, ExtraMissionsType.ConnectATrainCar, Give(Consumables.Silver, 50)),
            Quest(2, ExtraMissionsType.ConnectATrainCar, Give(Consumables.Gold, 5)),
            Quest(3, ExtraMissionsType.SpeedUpProgress),
            Quest(4, ExtraMissionsType.ConnectATrainCar, Give(Consumables.Blueprints, 1)),
        ];
        _quests[1].currentQuanity = 3;
        // Only quest 1 gets a car picture; the missing-picture test depends on quest 2 having
        // none.
        _quests[1].carSprite = "Cars/Flatcar";
        // The list is registered before Initialize, and a later list for the same station is
        // refused.
        _window.AddNewQuest(Station, _quests);
        _window.Initialize();
    }

    public void Dispose() => _rig.Dispose();

    private static SideQuest Quest(int id, ExtraMissionsType type, params ConsumablesToGive[] rewards) =>
        new() { quest_id = 100 + id, type = type, sideQuestNameTerm = "Quest_" + id, consumablesToGive = rewards.ToList() };

    /// <summary>
    /// The station has to be set first because the window picks its quest list from it when
    /// opening; the extra frame lets the opening settle.
    /// </summary>
    private void Open(int station = Station)
    {
        _rig.Scene.currentStantionType = (StantionType.MidStantion, station);
        _rig.Host.Invoke(() => _window.Open());
        _rig.Headless.Frame();
    }

    /// <summary>
    /// A tab counts as selected in either its open or its unavailable look. FindIndex gives -1 when
    /// there is none, which the pattern turns into null.
    /// </summary>
    private int? Selected() => _window.missionSwitchButtons.FindIndex(t => t.selectedObj!.ActiveSelf || t.unavailableObjSelected!.ActiveSelf) is var i and >= 0 ? i : null;

    private bool[] Locks() => _window.missionSwitchButtons.Select(t => t.IsLocked()).ToArray();

    /// <summary>
    /// Joins the type names of the active panels, so a single name also proves the other two are
    /// closed, and an empty string that none is open.
    /// </summary>
    private string Panels() => string.Join(",", new Component[] { _window.missionAdd!, _window.missionConnect!, _window.missionUpdate! }
        .Where(p => p.GameObject.ActiveSelf).Select(p => p.GetType().Name));

    [Fact]
    public void Opening_pauses_shows_the_station_tabs_and_selects_the_first_open_quest()
    {
        // Quest 1 is both recorded as done and marked taken, so only its tab is locked and the
        // selection stays on tab 0.
        _rig.DoneToday.Add((Station, 101));
        _quests[1].IsTaken = true;

        Open();

        Assert.Equal(1, _rig.Holds);
        Assert.True(_window.missionWindow!.ActiveSelf && _window.blockingImage!.ActiveSelf);
        Assert.Equal(new[] { false, true, false, false, false }, Locks());
        // The term is "Quest_0"; the tab shows it in capitals.
        Assert.Equal("QUEST_0", _window.missionSwitchButtons[0].missionText!.Text);
        Assert.Equal(0, Selected());
        Assert.Equal("MissionAdd", Panels());

        _rig.Host.Invoke(() => _window.exitButton!.OnClick.Invoke());
        Assert.Equal(0, _rig.Holds);
        Assert.False(_window.missionWindow.ActiveSelf);
    }

    [Fact]
    public void A_station_whose_quests_are_all_done_today_locks_every_tab_and_shows_no_panel()
    {
        // With no open quest left the window still opens, but has nothing to select and so no
        // panel to show.
        foreach (var quest in _quests)
        {
            quest.IsTaken = true;
            _rig.DoneToday.Add((Station, quest.quest_id));
        }

        Open();

        Assert.All(Locks(), Assert.True);
        Assert.Null(Selected());
        Assert.Equal("", Panels());
    }

    [Fact]
    public void An_accepted_ad_quest_credits_what_its_cells_show_counts_the_day_completes_it_and_saves()
    {
        // Starts from 4 and not 0, to show that accepting adds one to the day's count.
        _rig.Scene.CurrentDailyMissions = 4;
        float silver = _rig.Money.safeSilver;
        float gold = _rig.Money.safeGold;
        Open();

        _rig.Host.Invoke(() => _window.missionAdd!.onApplyButton!.OnClick.Invoke());
        Assert.Equal("DailyMission", _rig.AdPlacement);
        // Nothing is credited by the click itself; the rewards follow when the ad's callback runs.
        _rig.Host.Invoke(() => _rig.AdGrant!());
        _rig.Headless.Frame();

        Assert.Equal(silver + 20, (float)_rig.Money.safeSilver);
        Assert.Equal(gold + 2, (float)_rig.Money.safeGold);
        Assert.Equal(5, _rig.Scene.CurrentDailyMissions);
        Assert.Contains((Station, 100), _rig.DoneToday);
        Assert.Equal(1, _rig.Saves);
        Assert.True(_window.missionSwitchButtons[0].IsLocked());
        // The finished tab locks and the selection moves on to the next open quest, a car quest,
        // which also changes the panel.
        Assert.Equal(1, Selected());
        Assert.Equal("MissionConnect", Panels());
    }

    [Fact]
    public void An_ad_that_grants_nothing_leaves_the_quest_open()
    {
        Open();

        _rig.Host.Invoke(() => _window.missionAdd!.onApplyButton!.OnClick.Invoke());
        // The reward callback is deliberately not run, as when a player gets no reward from the
        // ad.
        _rig.Headless.Frame();

        Assert.False(_quests[0].IsTaken);
        Assert.Equal(0, _rig.Saves);
        Assert.Equal(0, _rig.Scene.CurrentDailyMissions);
    }

    /// <summary>
    /// Taken alone shows "Taken", while a record for today shows "Completed". Only the "NotTaken"
    /// row leaves the button enabled.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Completed")]
    [InlineData(1, false, "Taken")]
    [InlineData(1, true, "Completed")]
    [InlineData(2, false, "NotTaken")]
    public void A_quest_done_today_or_taken_in_the_run_shows_its_look_with_a_disabled_button(int tab, bool doneToday, string look)
    {
        _quests[tab].IsTaken = doneToday || look == "Taken";
        if (doneToday)
            _rig.DoneToday.Add((Station, _quests[tab].quest_id));
        Open();

        // Opening skips locked tabs, so the tab is clicked to bring up its panel.
        _rig.Host.Invoke(() => _window.missionSwitchButtons[tab].btn!.OnClick.Invoke());

        // Covers tabs 0 to 2 only; a row for tab 3 would need the update panel.
        Component panel = tab == 0 ? _window.missionAdd! : _window.missionConnect!;
        Assert.Equal(panel.GetType().Name, Panels());
        // The or joins name patterns, not conditions, so ActiveSelf applies to all three names;
        // exactly one look may be active.
        Assert.Equal([look], panel.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf && o.Name is "Taken" or "Completed" or "NotTaken").Select(o => o.Name));
        var button = tab == 0 ? _window.missionAdd!.onApplyButton! : _window.missionConnect!.onApplyButton!;
        Assert.Equal(look == "NotTaken", button.IsInteractable);
    }

    [Fact]
    public void A_car_quest_shows_its_count_and_without_a_car_picture_is_still_offered_with_an_error()
    {
        _quests[2].currentQuanity = 4;
        Open();

        // Tab 1 goes first so that its picture is in place. Tab 2 has none of its own, so the
        // count changes to 4 while the earlier picture stays.
        _rig.Host.Invoke(() => _window.missionSwitchButtons[1].btn!.OnClick.Invoke());
        Assert.Equal("3", _window.missionConnect!.count!.Text);
        Assert.Equal("Cars/Flatcar", _window.missionConnect.trainImage);
        _rig.Host.Invoke(() => _window.missionSwitchButtons[2].btn!.OnClick.Invoke());

        Assert.Equal("4", _window.missionConnect.count.Text);
        Assert.Equal("Cars/Flatcar", _window.missionConnect.trainImage);
        Assert.True(_window.missionConnect.onApplyButton!.IsInteractable);
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message == "MissionConnect -> Отсутсвует cargoInfo груза");
    }

    [Fact]
    public async Task A_streak_bonus_credits_its_silver_gold_and_blueprints_only_and_saves_once()
    {
        var bonus = new EventBonus
        {
            bonusList = [Give(Consumables.Silver, 30), Give(Consumables.Gold, 0), Give(Consumables.Blueprints, 2), Give(Consumables.SandBooster, 1)],
        };
        float silver = _rig.Money.safeSilver;
        int blueprints = _rig.Money.safeBlueprint;
        var sand = _rig.Money.SandBusterCount;
        _window.extraBonuses.Add(_rig.Object("Chest").AddComponent<CodeBase.UI.Windows.Offers.ExtraBonus>());

        await _window.GetBonus(bonus);

        Assert.Equal(silver + 30, (float)_rig.Money.safeSilver);
        Assert.Equal(blueprints + 2, (int)_rig.Money.safeBlueprint);
        Assert.Equal(sand, _rig.Money.SandBusterCount);
        // Three animations for silver, gold and blueprints: the zero gold entry is still animated,
        // the booster is not.
        Assert.Equal(3, ServiceStub.Of(_rig.Currency).Count("AnimateCurrency"));
        Assert.Equal(1, _rig.Saves);
    }

    [Fact]
    public void Taking_a_car_quest_closes_the_window_locks_its_tab_and_couples_its_cars()
    {
        // With quest 0 out of the way the window opens on the car quest, so no tab click is
        // needed.
        _quests[0].IsTaken = true;
        Open();
        Assert.Equal(1, Selected());

        _rig.Host.Invoke(() => _window.missionConnect!.onApplyButton!.OnClick.Invoke());
        _rig.Headless.Frame();

        Assert.Equal(0, _rig.Holds);
        Assert.False(_window.missionWindow!.ActiveSelf);
        Assert.True(_quests[1].IsTaken);
        // The quest remembers the station it was taken from.
        Assert.Equal(Station, _quests[1].idTakenFromStantion);
        Assert.True(_window.missionSwitchButtons[1].IsLocked());
        Assert.Equal(1, ServiceStub.Of(_rig.Mission).Count("AddMissionToComplete"));
        // Unlike an ad quest, taking a car quest does not save.
        Assert.Equal(0, _rig.Saves);
    }

    [Fact]
    public void The_selection_wraps_from_the_last_tab_and_the_last_open_quest_leaves_none_selected()
    {
        foreach (var i in new[] { 0, 1, 2, 3 })
            _quests[i].IsTaken = true;
        Open();
        Assert.Equal(4, Selected());

        // Freed only after opening, so the selection is still on tab 4 when that tab is locked;
        // the search for the next open quest must then wrap round to tab 0.
        _quests[0].IsTaken = false;
        _rig.Host.Invoke(() => _window.LockMission(4, _quests[4]));
        Assert.Equal(0, Selected());

        // The test never marks quest 4 as taken itself, so the earlier lock has to be what keeps
        // it from being selected again.
        _rig.Host.Invoke(() => _window.LockMission(0, _quests[0]));
        Assert.Null(Selected());
        Assert.Equal("", Panels());
    }

    /// <summary>
    /// Zero and a negative id take the same path, so the check is for above zero, not merely for
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_station_without_an_id_above_zero_shows_the_quests_stored_under_21(int id)
    {
        var fallback = new List<SideQuest> { Quest(9, ExtraMissionsType.SpeedUpProgress) };
        // Stored in the daily lists before the second window is initialized, and not passed
        // through AddNewQuest.
        _rig.Daily[MissionUI.FallbackStantionId] = fallback;
        var root = _rig.Object("Second");
        var window = root.AddComponent<MissionUI>();
        window.missionSwitchButtons.Add(_window.missionSwitchButtons[0]);
        window.missionUpdate = _window.missionUpdate;
        window.Initialize();
        _rig.Scene.currentStantionType = (StantionType.MidStantion, id);

        _rig.Host.Invoke(() => window.Open());
        _rig.Headless.Frame();

        Assert.Equal(MissionUI.FallbackStantionId, window.SelectedIdWayStantion);
        // Compares references: the window uses the stored list itself, not a copy.
        Assert.Same(fallback, window.SelectedMissions);
    }

    [Fact]
    public void A_second_list_for_the_same_station_is_refused()
    {
        // The first list must stay: the selected quest is still the same object, and the refusal
        // is logged with the station's id.
        _window.AddNewQuest(Station, [Quest(8, ExtraMissionsType.WatchAdd)]);
        Open();

        Assert.Same(_quests[0], _window.SelectedMissions![0]);
        Assert.Contains(_rig.Headless.Logs.Entries, e => e.Message == "MissionUI->TryTo add secondQuests to id: 7");
    }

    [Fact]
    public void A_day_list_shorter_than_the_tabs_opens_and_its_extra_tabs_do_nothing()
    {
        _rig.Daily[MissionUI.FallbackStantionId] = [Quest(9, ExtraMissionsType.WatchAdd, Give(Consumables.Silver, 5))];
        // The first window has used the five shared tabs before the second one takes them over.
        Open();
        var root = _rig.Object("Second");
        var window = root.AddComponent<MissionUI>();
        window.missionSwitchButtons.AddRange(_window.missionSwitchButtons);
        window.missionAdd = _window.missionAdd;
        // This window gets a body of its own, so its active state is not mixed up with the first
        // window's.
        window.missionWindow = _rig.Object("Body", root.Transform);
        window.Initialize();
        _rig.Scene.currentStantionType = (StantionType.MidStantion, 0);

        _rig.Host.Invoke(() => window.Open());
        _rig.Headless.Frame();

        Assert.True(window.missionWindow.ActiveSelf);
        Assert.Equal(0, Selected());
        // One quest for five tabs: tabs 1 to 4 must end with no listener at all, including those
        // from the first window, or a click would look for a quest the list does not have.
        Assert.All(_window.missionSwitchButtons.Skip(1), t => Assert.Equal(0, t.btn!.OnClick.ListenerCount));
    }

    [Fact]
    public void Every_shipped_side_quest_has_its_tab_name_in_english_and_russian()
    {
        var localization = Localization.Load(new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources")));
        // Takes the names from the game's own quest data, so a quest added there is covered
        // without a change here.
        var terms = new RailHaul.Game.Tests.Services.ServiceFixture().Data.ForSideMissions().Select(q => q.sideQuestNameTerm).ToList();

        var english = terms.Select(localization.GetTranslation).ToList();
        // The English names are already collected into a list at this point; a lazy query would be
        // evaluated after the switch and give Russian ones.
        localization.SetLanguage("ru");
        var russian = terms.Select(localization.GetTranslation).ToList();

        Assert.All(english, Assert.NotEmpty);
        // Zip pairs both names of one quest by position. A Russian name identical to the English
        // one counts as untranslated, so a word spelled alike in both would fail here.
        Assert.All(russian.Zip(english), pair => Assert.NotEqual(pair.Second, pair.First));
    }
}
