/*
 * Runs the currency bar on a bare headless host, without a map, and reads its labels while the
 * balance changes. Bar sets the balance and registers the money service in the static container
 * before it adds the component, which is not handed the service directly. The container and
 * MoneyUpdate.bankPositions are static and outlive a test, so these tests share the "Statics"
 * collection and do not run beside others in it.
 */
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.StaticData;

namespace RailHaul.Game.Tests.Map;

[Collection("Statics")]
public class CurrencyBarTests
{
    private sealed class TestText : ITextLabel
    {
        public string Text { get; set; } = "";
    }

    /// <summary>
    /// The component is added inside Invoke, and the bar is usable once that call returns. Gold and
    /// blueprints get labels of their own so that a silver check cannot pick up their text.
    /// </summary>
    private static (HeadlessHost headless, MoneyService money, MoneyUpdate bar, TestText silver) Bar(float silverBalance)
    {
        var headless = new HeadlessHost();
        var progress = new ProgressService();
        var money = new MoneyService(StaticDataFixture.LoadShipped(), progress, headless.Host.Log);
        money.safeSilver = silverBalance;
        AllServices.Container.RegisterSingle<IMoneyService>(money);
        var silver = new TestText();
        MoneyUpdate? bar = null;
        headless.Host.Invoke(() =>
        {
            var go = new GameObject(headless.Host, "Currency");
            bar = go.AddComponent(new MoneyUpdate { silver = silver, gold = new TestText(), blueprints = new TestText(), silverRect = go.Transform });
        });
        return (headless, money, bar!, silver);
    }

    [Fact]
    public void A_fractional_balance_shows_its_whole_part_and_later_count_ups_still_work()
    {
        var (headless, money, _, silver) = Bar(1234.75f);
        // No frame has run yet: the starting balance is shown at once, without counting up.
        Assert.Equal("1234", silver.Text);

        headless.Host.Invoke(() => money.AddConsumable(Consumables.Silver, 100));
        headless.Frames(80);

        // 1234.75 plus 100 is 1334.75, shown as 1334. The fraction is cut off, not rounded.
        Assert.Equal("1334", silver.Text);
        Assert.Empty(headless.Logs.Errors);
    }

    [Fact]
    public void Removing_more_silver_than_there_is_counts_down_to_0()
    {
        var (headless, money, bar, silver) = Bar(3000);

        headless.Host.Invoke(() => bar.AddSilverTest(true));
        headless.Frames(30);
        // After 30 frames the label must be strictly between the two ends, which proves that it
        // counts down instead of jumping to 0.
        Assert.InRange(int.Parse(silver.Text), 1, 2999);
        headless.Frames(50);

        Assert.Equal(0f, (float)money.safeSilver);
        Assert.Equal("0", silver.Text);
    }

    [Fact]
    public void The_newest_bar_holds_the_flight_targets()
    {
        var (headless, _, bar, _) = Bar(0);
        Assert.Same(bar.Transform, MoneyUpdate.bankPositions[Consumables.Silver]);
        var second = new GameObject(headless.Host, "Second");
        // The second bar writes its own silverRect under the same key, replacing the first bar's
        // entry.
        headless.Host.Invoke(() => second.AddComponent(new MoneyUpdate { silverRect = second.Transform }));

        Assert.Same(second.Transform, MoneyUpdate.bankPositions[Consumables.Silver]);
    }
}
