/*
 * Tests a row of reward cells: filling it from a list, doubling the shown counts, and crediting
 * them to the wallet. The constructor puts four cells under one row, and Shown turns them into
 * strings for comparison. Doubling runs over several frames, so its tests start it on the host,
 * advance frames, and check that collection waits for it.
 */
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using Xunit;
using static RailHaul.Game.Tests.GameplayWindows.WindowsRig;

namespace RailHaul.Game.Tests.GameplayWindows;

[Collection("Statics")]
public sealed class RewardCellsTests : IDisposable
{
    private readonly WindowsRig _rig = new();
    private readonly RewardCells _row;

    public RewardCellsTests()
    {
        _row = _rig.Object("Row").AddComponent<RewardCells>();
        _row.rewardCells = Enumerable.Range(0, 4)
            .Select(i => _rig.Object("Cell" + i, _row.Transform).AddComponent(new RewardCell { countText = new TextLabel() }))
            .ToArray();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives type and count for a visible cell and "hidden" for an inactive one, in row order.
    /// </summary>
    private string[] Shown() => _row.rewardCells.Select(c => c.GameObject.ActiveSelf ? c.type + " " + c.countText!.Text : "hidden").ToArray();

    /// <summary>
    /// Builds a new list on each call, so the two calls in a test do not share one.
    /// </summary>
    private static List<ConsumablesToGive> Three() =>
        [Give(Consumables.Silver, 20), Give(Consumables.Gold, 2), Give(Consumables.Blueprints, 3)];

    /// <summary>
    /// The modifier multiplies each count, 20 to 40 and 2 to 4; the fourth cell has no entry and
    /// stays hidden.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Silver 20", "Gold 2", "Blueprints 3", "hidden" })]
    [InlineData(2, new[] { "Silver 40", "Gold 4", "Blueprints 6", "hidden" })]
    public void Three_entries_on_four_cells_show_three_with_the_modifier(int modifier, string[] expected)
    {
        _row.Initialize(Three());
        _row.SetReward(Three(), modifier);

        Assert.Equal(expected, Shown());
        Assert.Equal(TableService.InfoTable!.GetConsumablesSprite(Consumables.Gold, true), _row.rewardCells[1].image);
    }

    [Fact]
    public void An_empty_or_absent_list_is_logged_and_leaves_the_cells()
    {
        _row.Initialize(Three());
        // Both calls must leave the earlier three rewards in place, and each writes its own log
        // entry, hence the count of 2.
        _row.Initialize([]);
        _row.Initialize(null);

        Assert.Equal(new[] { "Silver 20", "Gold 2", "Blueprints 3", "hidden" }, Shown());
        Assert.Equal(2, _rig.Headless.Logs.Entries.Count(e => e.Message == "RewardCells->Нету награды"));
    }

    [Fact]
    public async Task A_collection_during_a_doubling_waits_and_credits_the_doubled_counts()
    {
        _row.Initialize([Give(Consumables.Silver, 20), Give(Consumables.Gold, 2)]);
        float silver = _rig.Money.safeSilver;
        float gold = _rig.Money.safeGold;

        _rig.Host.Invoke(() => _row.DoubleReward());
        _rig.Headless.Frames(3);
        Assert.True(_row.IsDoubling);
        // A placeholder until the host assigns the real task, which is awaited below.
        var collect = Task.CompletedTask;
        _rig.Host.Invoke(() => collect = _row.CollectReward());
        _rig.Headless.Frames(3);
        // Three frames into the collection nothing may have been credited, as the doubling is
        // still running.
        Assert.Equal(silver, (float)_rig.Money.safeSilver);
        await _rig.Headless.Await(collect);

        Assert.False(_row.IsDoubling);
        Assert.Equal(new[] { "Silver 40", "Gold 4", "hidden", "hidden" }, Shown());
        // The wallet gets the doubled counts, 40 and 4, not the 20 and 2 shown when collection was
        // requested.
        Assert.Equal(silver + 40, (float)_rig.Money.safeSilver);
        Assert.Equal(gold + 4, (float)_rig.Money.safeGold);
        Assert.Equal(2, ServiceStub.Of(_rig.Currency).Count("AnimateCurrency"));
    }

    [Fact]
    public void Doubling_twice_in_a_row_doubles_once()
    {
        _row.Initialize([Give(Consumables.Silver, 20)]);

        _rig.Host.Invoke(() =>
        {
            // The second call arrives while the first is running and must be ignored; otherwise 20
            // would end at 80 and not 40.
            _row.DoubleReward();
            _row.DoubleReward();
        });
        _rig.Headless.RunUntil(() => !_row.IsDoubling);

        Assert.Equal("40", _row.rewardCells[0].countText!.Text);
    }

    [Fact]
    public async Task A_cell_showing_plus_seven_counts_up_to_fourteen_over_one_second_of_unscaled_time()
    {
        var cell = _row.rewardCells[0];
        cell.countText!.Text = "+7";
        // With scaled time stopped, the count can finish only if it runs on unscaled time.
        _rig.Host.Time.TimeScale = 0;
        var doubling = Task.CompletedTask;
        _rig.Host.Invoke(() => doubling = cell.DoubleReward());

        _rig.Headless.Frames(30);
        Assert.False(doubling.IsCompleted);
        await _rig.Headless.Await(doubling);

        // The leading plus is accepted when the count is read, but is not written back.
        Assert.Equal("14", cell.countText.Text);
    }

    [Fact]
    public void Add_bonus_writes_a_plus_and_the_sum()
    {
        var cell = _row.rewardCells[0];
        cell.InitializeOnlyCount(5);
        // Works on the count already shown: 5 and 3 give "+8".
        cell.AddBonus(3);

        Assert.Equal("+8", cell.countText!.Text);
    }
}
