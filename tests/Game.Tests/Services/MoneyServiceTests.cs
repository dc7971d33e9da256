/*
 * Tests the player's balances as MoneyService keeps them in the progress record: adding, spending,
 * overdrawing, rounding, start money and purchases. The constructor hooks a recorder to each
 * change callback, so tests can check which announcements were made and in what order, next to the
 * balances and the captured log. Free boosters are tested in a class of their own, because their
 * announcement goes through a static callback that has to be put back afterwards.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;

namespace RailHaul.Game.Tests.Services;

public sealed class MoneyServiceTests
{
    private readonly ServiceFixture _fixture = new();
    private readonly MoneyService _money;
    private readonly List<string> _events = new();

    public MoneyServiceTests()
    {
        // The boosters callback carries no amount, so its entry is the bare word, while the others
        // record their new balance.
        _money = new MoneyService(_fixture.Data, _fixture.Progress, _fixture.Log)
        {
            OnSilverChange = v => _events.Add("silver " + v),
            OnGoldChange = v => _events.Add("gold " + v),
            OnBluePrintChange = v => _events.Add("blueprints " + v),
            OnSkillPointsChange = v => _events.Add("xp " + v),
            OnBustersChange = () => _events.Add("boosters"),
        };
    }

    /// <summary>
    /// Pairs each spendable kind with the word its callback records. The three boosters share one
    /// callback and so one word.
    /// </summary>
    public static TheoryData<Consumables, string> Spends => new()
    {
        { Consumables.Silver, "silver" },
        { Consumables.Gold, "gold" },
        { Consumables.Blueprints, "blueprints" },
        { Consumables.ExperiencePoints, "xp" },
        { Consumables.SandBooster, "boosters" },
        { Consumables.ColdGenBooster, "boosters" },
        { Consumables.AfterburnerBooster, "boosters" },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void Every_balance_spends_its_exact_amount_refuses_one_more_and_overdraws_only_when_asked(Consumables kind, string announced)
    {
        _money.AddConsumable(kind, 10);
        Assert.Equal(announced + (announced == "boosters" ? "" : " 10"), _events[^1]);

        // With a balance of 10, 11 is refused and exactly 10 is accepted. Spending 4 more with
        // minus allowed then takes the balance to -4.
        Assert.False(_money.SpendConsumable(kind, 11, minus: false));
        Assert.Equal(10, _money.GetConsumable(kind));
        Assert.True(_money.SpendConsumable(kind, 10, minus: false));
        Assert.Equal(0, _money.GetConsumable(kind));

        Assert.True(_money.SpendConsumable(kind, 4, minus: true));
        Assert.Equal(-4, _money.GetConsumable(kind));
        var before = _events.Count;
        Assert.False(_money.SpendConsumable(kind, 1, minus: false));
        Assert.Equal(-4, _money.GetConsumable(kind));
        // A refused purchase must not announce a change, so the number of events stays the same.
        Assert.Equal(before, _events.Count);
    }

    [Theory]
    [InlineData(Consumables.None)]
    [InlineData(Consumables.Real)]
    [InlineData(Consumables.Ads)]
    public void Kinds_without_a_balance_are_ignored(Consumables kind)
    {
        _money.AddConsumable(kind, 5);
        Assert.Empty(_events);
        Assert.Equal(0, _money.GetConsumable(kind));
        // Allowing a negative balance does not help for these kinds, since there is nothing to
        // draw from.
        Assert.False(_money.SpendConsumable(kind, 1, minus: true));
        // Only real money leaves a log line; the other two kinds are passed over without it.
        Assert.Equal(kind == Consumables.Real, _fixture.Sink.Contains("Настоящие деньги не хранятся!"));
    }

    [Fact]
    public void Silver_spends_and_refusals_are_logged_with_the_amounts()
    {
        // The balance starts at 5: 7.5 is refused, 2.5 leaves 2.5, and 10 with minus allowed ends
        // at -7.5. Each request logs the amount asked for first and its outcome second.
        _money.safeSilver = 5f;
        Assert.False(_money.GetSilver(7.5f, false));
        Assert.True(_money.GetSilver(2.5f, false));
        Assert.True(_money.GetSilver(10f, true));
        var lines = _fixture.Sink.Entries.Select(e => e.Message).ToList();
        Assert.Equal(new[]
        {
            "Запрос серебра 7.5", "Недостаточно денег: 7.5 / 5",
            "Запрос серебра 2.5", "Покупка совершена 2.5",
            "Запрос серебра 10", "Покупка совершена с возможностью уйти в минус",
        }, lines);
        Assert.Equal(-7.5f, (float)_money.safeSilver);
    }

    [Fact]
    public void Silver_and_blueprints_are_spent_together_or_not_at_all()
    {
        _money.AddConsumable(Consumables.Silver, 100);
        _money.AddConsumable(Consumables.Blueprints, 2);
        // The silver would suffice but the 2 blueprints do not cover 3. Both balances have to be
        // checked before either is touched, or the silver would be lost.
        Assert.False(_money.GetSilverBlueprint(60, 3));
        Assert.Equal((100, 2), (_money.GetConsumable(Consumables.Silver), _money.GetConsumable(Consumables.Blueprints)));
        Assert.True(_money.GetSilverBlueprint(60, 2));
        Assert.Equal((40, 0), (_money.GetConsumable(Consumables.Silver), _money.GetConsumable(Consumables.Blueprints)));
        // Here silver falls short, 40 against 50, although no blueprints are asked for.
        Assert.False(_money.GetSilverBlueprint(50, 0));
        Assert.Equal(40, _money.GetConsumable(Consumables.Silver));
    }

    /// <summary>
    /// The fraction is cut off towards zero, so -3.7 reads as -3 and not as -4, which rounding down
    /// would give.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(-3.7f, -3)]
    [InlineData(0.4f, 0)]
    public void Silver_and_gold_read_as_truncated_whole_numbers(float balance, int expected)
    {
        _money.safeSilver = balance;
        _money.safeGold = balance;
        Assert.Equal(expected, _money.GetConsumable(Consumables.Silver));
        Assert.Equal(expected, _money.GetConsumable(Consumables.Gold));
    }

    /// <summary>
    /// 2.5 becomes 2 and 3.5 becomes 4, as a half goes to the even neighbour. Blueprints are whole
    /// numbers and are credited as given.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(7.49f, 7f)]
    public void Rewards_round_halves_to_the_even_neighbour(float reward, float credited)
    {
        _money.AddReward(reward, reward, 3);
        Assert.Equal(credited, (float)_money.safeSilver);
        Assert.Equal(credited, (float)_money.safeGold);
        Assert.Equal(3, (int)_money.safeBlueprint);
    }

    /// <summary>
    /// The sign of the amount is ignored: against a balance of 50, -50 is affordable and -51 is
    /// not. Money.Experience is refused even for 0, although experience points are credited below.
    /// </summary>
    [Theory]
    [InlineData(Money.Silver, 50, true)]
    [InlineData(Money.Silver, -50, true)]
    [InlineData(Money.Silver, 51, false)]
    [InlineData(Money.Gold, -51, false)]
    [InlineData(Money.Blueprints, 50, true)]
    [InlineData(Money.SkillPoints, 50, true)]
    [InlineData(Money.SkillPoints, 51, false)]
    [InlineData(Money.Experience, 0, false)]
    public void Affordability_compares_the_absolute_amount(Money kind, int amount, bool enough)
    {
        foreach (var consumable in new[] { Consumables.Silver, Consumables.Gold, Consumables.Blueprints, Consumables.ExperiencePoints })
            _money.AddConsumable(consumable, 50);
        Assert.Equal(enough, _money.IsMoneyEnought(kind, amount));
    }

    [Fact]
    public void Setters_announce_also_an_unchanged_value_and_refresh_announces_all_four()
    {
        _money.safeGold = 0f;
        _money.SandBusterCount = 0;
        // Both values were already 0, so the callbacks fire on each write, not only on a change.
        Assert.Equal(new[] { "gold 0", "boosters" }, _events);
        _events.Clear();
        _money.AddConsumable(Consumables.Silver, 7);
        _events.Clear();
        _money.RefreshValues();
        // A refresh announces the four balances in this fixed order and leaves the boosters out.
        Assert.Equal(new[] { "silver 7", "gold 0", "blueprints 0", "xp 0" }, _events);
    }

    [Fact]
    public void A_fresh_mask_is_drawn_for_every_write()
    {
        _money.safeSilver = 5f;
        var first = _fixture.Progress.Progress.money.safeSilver;
        // Adding 0 still writes the balance, which draws a new salt; the value read back stays 5
        // while the stored form differs.
        _money.AddConsumable(Consumables.Silver, 0);
        var second = _fixture.Progress.Progress.money.safeSilver;
        Assert.Equal(5f, (float)second);
        Assert.NotEqual(first.salt, second.salt);
    }

    [Fact]
    public void The_shipped_start_money_is_credited_in_list_order_and_the_prices_come_from_the_table()
    {
        var data = _fixture.Data.ForMoneyData();
        _money.SetStartMoney(data);
        // Comparing each entry with the full balance works only while no kind appears twice in the
        // start list.
        foreach (var entry in data.startMoney)
            Assert.Equal(entry.consumableCount, _money.GetConsumable(entry.consumableType));
        // Rebuilds the expected announcements from the list itself, so their order has to follow
        // the order of the entries.
        Assert.Equal(data.startMoney.Select(e => e.consumableType switch
        {
            Consumables.Silver => "silver " + e.consumableCount,
            Consumables.Gold => "gold " + e.consumableCount,
            Consumables.Blueprints => "blueprints " + e.consumableCount,
            Consumables.ExperiencePoints => "xp " + e.consumableCount,
            _ => "boosters",
        }), _events);
        Assert.Equal((data.costTow, data.costAutoLoad), (_money.GetTowCost(), _money.GetCargoAutoLoadCost()));
    }

    [Fact]
    public void Test_money_replaces_the_start_money_when_the_record_asks_for_it()
    {
        var data = new MoneyData
        {
            UseTestMoney = true,
            startMoney = { new ConsumablesToGive(Consumables.Silver, 10) },
            testMoney = { new ConsumablesToGive(Consumables.Gold, 99) },
        };
        _money.SetStartMoney(data);
        // Silver at 0 shows that the test list is used in place of the start list and not on top
        // of it.
        Assert.Equal((0, 99), (_money.GetConsumable(Consumables.Silver), _money.GetConsumable(Consumables.Gold)));
    }

    [Fact]
    public void Paid_items_are_recorded_once()
    {
        _money.AddPayedItem("no_ads");
        // A repeated purchase of the same item must leave a single entry.
        _money.AddPayedItem("no_ads");
        Assert.Equal(new[] { "no_ads" }, _fixture.Progress.Progress.money.StorePayedItem);
        Assert.True(_money.IsExistPay("no_ads"));
        Assert.False(_money.IsExistPay("gold_pack"));
    }
}

/// <summary>
/// Shares a collection with the other tests that touch static state, because
/// BoostersUI.ChangeBuyStatus is visible to the whole process.
/// </summary>
[Collection("Statics")]
public sealed class FreeBoosterTests
{
    [Fact]
    public void A_free_booster_is_recorded_in_a_created_list_and_announced_to_the_boosters_window()
    {
        var fixture = new ServiceFixture();
        var money = new MoneyService(fixture.Data, fixture.Progress, fixture.Log);
        var announced = new List<TimerInfo.BustersTypes>();
        BoostersUI.ChangeBuyStatus = announced.Add;
        try
        {
            // A new progress record has no list yet; the service has to create it on the first
            // booster.
            Assert.Null(fixture.Progress.Progress.money.buyedTypes);
            money.AddFreeBuster(TimerInfo.BustersTypes.ColdGenBuster);
            money.AddFreeBuster(TimerInfo.BustersTypes.ColdGenBuster);
            // Unlike paid items, boosters are recorded each time, so the same type appears twice,
            // and each record is announced.
            Assert.Equal(new[] { TimerInfo.BustersTypes.ColdGenBuster, TimerInfo.BustersTypes.ColdGenBuster }, fixture.Progress.Progress.money.buyedTypes);
            Assert.Equal(fixture.Progress.Progress.money.buyedTypes, announced);
        }
        finally
        {
            // Runs even when an assertion fails, so that this test's handler is not left behind
            // for later ones.
            BoostersUI.ChangeBuyStatus = null;
        }
    }
}
