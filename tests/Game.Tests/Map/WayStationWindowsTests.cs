/*
 * Runs the way-station and side-mission windows on a harness map with real windows and a fake ad
 * service. SetMission opens the side-mission window and returns a task that completes once the
 * reward has been taken and the window is done. Nothing moves without stepped time, so a test
 * keeps the task, presses buttons on the host, advances frames or seconds, and awaits the result
 * last. Rewards are judged by wallet differences, since the starting amounts come from the
 * progress.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen.WayStation;
using RailHaul.Game.Tests.Cargo;

namespace RailHaul.Game.Tests.Map;

/// <summary>The way-station window shows the event chests; the side-mission window hands a pending one out once.</summary>
[Collection("Statics")]
public class WayStationWindowsTests
{
    /// <summary>
    /// The callback edits the progress before the harness gets it, and the fake ads are registered
    /// before the map starts, so that windows looking up the ad service while initialising find the
    /// fake.
    /// </summary>
    private static (MapHarness map, FakeAds ads) Start(Action<PlayerProgress>? progress = null)
    {
        var saved = new PlayerProgress();
        progress?.Invoke(saved);
        var map = new MapHarness(saved, windows: true);
        var ads = new FakeAds();
        AllServices.Container.RegisterSingle<IAppLovinService>(ads.Service);
        map.Start();
        return (map, ads);
    }

    private static int Wallet(MapHarness map, Consumables kind) => map.Money.GetConsumable(kind);

    [Fact]
    public void The_way_station_window_marks_collected_chests_by_id_and_shows_only_each_chest_s_kinds()
    {
        var table = TableService.InfoTable!.eventBonuses;
        var (map, _) = Start(p =>
        {
            // Marks the second chest as collected by its id, while the first stays open. The
            // streak is set to just what the first streak chest requires, which is less than the
            // second one needs.
            p.scenesInfo.collectedDailyMissionReward.Add(table[1].id);
            p.scenesInfo.currentStreak = table[0].requireStreak;
        });
        var window = map.MapWindows!.WayStation;

        map.Run(() => window.OpenWayStantionWindow());
        map.Headless.Frames(5);

        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(new[] { false, true }, window.boxElements.Select(b => b.completed!.ActiveSelf));
        for (var i = 0; i < table.Count; i++)
        {
            // Cells are reused and may outnumber a chest's rewards, so hidden ones are skipped.
            // Both sides are sorted by kind because the order of the cells does not matter here.
            var shown = window.boxElements[i].rewardSells!.rewardCells.Where(c => c.GameObject.ActiveSelf)
                .Select(c => (c.type, c.Count)).OrderBy(c => c.type).ToList();
            Assert.Equal(table[i].bonusList.Select(e => (e.consumableType, e.consumableCount)).OrderBy(c => c.consumableType), shown);
        }

        // The streak chests were set when the window initialised: the first streak is reached.
        Assert.True(window.eventBonuses[0].collectedImage!.ActiveSelf);
        Assert.False(window.eventBonuses[1].collectedImage!.ActiveSelf);
    }

    /// <summary>
    /// The factor is the expected multiple of the reward: 1 for a plain take, 2 with the ad.
    /// </summary>
    public static TheoryData<bool, int> Takes => new() { { false, 1 }, { true, 2 } };

    [Theory]
    [MemberData(nameof(Takes))]
    public async Task A_side_mission_reward_is_credited_once_doubled_by_the_ad_and_its_chest_marked(bool doubled, int factor)
    {
        var (map, ads) = Start();
        var window = map.MapWindows!.SideMission;
        var bonus = TableService.InfoTable!.missionEventBonuses[0];
        // Single relies on the first mission bonus holding one kind of reward, which keeps the
        // wallet check to one number.
        var entry = bonus.bonusList.Single();
        var before = Wallet(map, entry.consumableType);

        Task<bool>? taken = null;
        // The task is kept and not awaited here, because it can complete only after the button
        // press and the stepped time below.
        map.Host.Invoke(() => taken = window.SetMission(bonus));
        map.Headless.Frames(5);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(0, window.selectedId);
        Assert.True(window.rewardx2!.GameObject.ActiveSelf);
        if (doubled)
        {
            // Two presses before the first ad pays: the bonus is still doubled once.
            map.Host.Invoke(() =>
            {
                window.rewardx2.OnClick.Invoke();
                window.rewardx2.OnClick.Invoke();
            });
            Assert.All(ads.Shown, s => Assert.Equal(SideMissionUI.DoublePlacement, s.Placement));
            map.Host.Invoke(() =>
            {
                // Both ads pay out. Doubling at each reward would give four times the amount,
                // where the check at the end allows twice.
                ads.Shown[0].Reward();
                ads.Shown[1].Reward();
            });
            Assert.False(window.rewardx2.GameObject.ActiveSelf);
        }

        map.Host.Invoke(() =>
        {
            // The second press falls in the same step as the first, before the window has closed,
            // and must not credit the reward again.
            window.takeReward!.OnClick.Invoke();
            window.takeReward.OnClick.Invoke();
        });
        if (!doubled)
        {
            // The chest shows collected while the window stays a second.
            map.Seconds(0.5f);
            Assert.False(taken!.IsCompleted);
            Assert.True(window.GameObject.ActiveSelf);
        }

        map.Seconds(3);
        Assert.True(window.extraBonuses[0].collectedImage!.ActiveSelf);

        Assert.True(taken!.IsCompletedSuccessfully);
        // Awaited after completion has been confirmed, so a take that never ends fails an
        // assertion instead of hanging the test.
        Assert.True(await taken);
        Assert.Equal(before + factor * entry.consumableCount, Wallet(map, entry.consumableType));
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_way_station_s_pending_reward_is_taken_through_the_window_recorded_and_saved_once()
    {
        var (map, _) = Start();
        var bonus = TableService.InfoTable!.eventBonuses[0];
        // The reward is put in two places, the pending list in the progress and the station's own
        // queue, and taking it must clear it from the station and report its removal to the
        // tracker.
        map.Progress.Progress.scenesInfo.delayedSideMissionReward[21] = new List<int> { bonus.id };
        var way = map.Controller.wayStantion.Single(w => w.id == 21);
        map.Host.Invoke(() => way.AddConsumableToTake(bonus));
        map.Headless.Frames(90);
        // One starting amount per reward kind. ToDictionary would throw if the bonus listed a kind
        // twice.
        var before = bonus.bonusList.ToDictionary(e => e.consumableType, e => Wallet(map, e.consumableType));
        var saves = map.SaveLoad.Saves;

        map.Host.Invoke(() =>
        {
            // Two taps in one step, before the window is up. The second must not queue another
            // take, as the single removal and the single credit below show.
            way.ShowThisWay();
            way.ShowThisWay();
        });
        map.Headless.Frames(5);
        var window = map.MapWindows!.SideMission;
        Assert.True(window.GameObject.ActiveSelf);
        map.Host.Invoke(() => window.takeReward!.OnClick.Invoke());
        map.Seconds(3);

        foreach (var entry in bonus.bonusList)
            Assert.Equal(before[entry.consumableType] + entry.consumableCount, Wallet(map, entry.consumableType));
        Assert.Contains(bonus.id, map.Progress.Progress.scenesInfo.collectedDailyMissionReward);
        Assert.Equal(new[] { (21, bonus.id) }, map.Track.RemovedDelayed);
        Assert.Empty(way.bonuses);
        Assert.True(map.SaveLoad.Saves > saves);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_chest_previews_its_rewards_until_the_next_touch()
    {
        var (map, _) = Start();
        var window = map.MapWindows!.SideMission;
        var bonus = TableService.InfoTable!.missionEventBonuses[2];
        map.Host.Invoke(() => window.SetMission(bonus));
        map.Headless.Frames(5);
        // The chest at the bonus's own position in the table. Its preview has to list that bonus's
        // amounts in table order.
        var chest = window.extraBonuses[2];

        map.Host.Invoke(chest.ShowRewards);

        Assert.True(chest.popup!.ActiveSelf);
        Assert.Equal(bonus.bonusList.Select(e => e.consumableCount.ToString()),
            chest.examples.Where(e => e.GameObject.ActiveSelf).Select(e => e.countOfBonusText!.Text));
        map.Host.Invoke(() => chest.HideRewards(System.Numerics.Vector2.Zero));
        Assert.False(chest.popup.ActiveSelf);
    }

    [Fact]
    public async Task A_bonus_naming_no_chest_is_logged_and_its_take_still_completes_once()
    {
        var (map, _) = Start();
        var window = map.MapWindows!.SideMission;
        // Id 99 matches no chest of the window, so there is nothing to mark as collected, yet the
        // 40 silver must still be paid.
        var stray = new EventBonus { id = 99, bonusList = { new ConsumablesToGive(Consumables.Silver, 40) } };
        var before = Wallet(map, Consumables.Silver);

        Task<bool>? taken = null;
        map.Host.Invoke(() => taken = window.SetMission(stray));
        map.Headless.Frames(5);
        map.Host.Invoke(() => window.takeReward!.OnClick.Invoke());
        map.Seconds(2);

        Assert.True(taken!.IsCompletedSuccessfully);
        Assert.True(await taken);
        Assert.Equal(before + 40, Wallet(map, Consumables.Silver));
        Assert.Contains(map.Headless.Logs.Errors, e => e.Message.Contains("bonus 99 names no chest"));
        // If this flag stayed set after the failed marking, the window would still count as busy
        // collecting.
        Assert.False(window.isCollecting);
    }

    /// <summary>
    /// The rows have room for one, two and three entries in turn. Two entries do not fit row 0 and
    /// go to row 1, while nine fit nowhere and end on row 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(9, 2)]
    public void A_bonus_takes_the_first_row_with_room_and_one_too_large_keeps_the_last(int entries, int row)
    {
        var (map, _) = Start();
        var window = map.MapWindows!.SideMission;
        // Starts on the last row, so the results 0 and 1 show that the search begins again from
        // the first row and does not go on from the current one.
        window.selectedId = 2;
        var bonus = new EventBonus { id = 1 };
        for (var i = 0; i < entries; i++)
            bonus.bonusList.Add(new ConsumablesToGive(Consumables.Silver, i + 1));

        window.SetSelectedId(bonus);

        Assert.Equal(row, window.selectedId);
    }
}
