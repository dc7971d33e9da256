/*
 * Checks which offers the map's window activates, shows and ends for a given save. Progress and
 * Data prepare the save and the offer list, and the nested Offers builds the window in a shop
 * harness and lets it settle, so the rules have already run when a test makes its first check.
 * Activation state lives in the save, not in the window, which lets a test dispose one Offers and
 * open another on the same progress to play a later visit. Time comes from the harness's clock and
 * moves when a test runs frames.
 */
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.StaticData;
using CodeBase.UI.Windows.Offers;
using Scenes.Shop;
using Scripts.Store;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Shop;

/// <summary>The map's offers window as the map builds it: which offers are activated, available and queued, and their countdowns.</summary>
[Collection("Statics")]
public sealed class OffersTests
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Times are in seconds; the period bounds count from Epoch, and zero bounds leave the offer
    /// without a period.
    /// </summary>
    private static OfferData Offer(OfferType type, string product, float seconds, long periodStart = 0, long periodEnd = 0) => new()
    {
        Name = type.ToString(), Type = type, PurchaseID = product, AvailableTime = seconds, PeriodStartTime = periodStart, PeriodEndTime = periodEnd,
    };

    /// <summary>
    /// The blueprint offer comes first, and tests rely on that when they use index 0. The period
    /// applies to HitsOfWeek alone.
    /// </summary>
    private static OffersData Data(long periodStart = 0, long periodEnd = 0) => new()
    {
        Offers =
        {
            Offer(OfferType.Blueprints, "offer_blueprints", 3600),
            Offer(OfferType.Tractors, "offer_tractors", 7200),
            Offer(OfferType.HitsOfWeek, "offer_winter_hits", 1800, periodStart, periodEnd),
        },
    };

    private sealed class Offers : IDisposable
    {
        /// <summary>
        /// Builds the window while the harness is being constructed, then settles, so activation
        /// and the popup queue are done before the constructor returns.
        /// </summary>
        public Offers(PlayerProgress progress, OffersData data)
        {
            Shop = new ShopHarness(progress, offers: data, more: (selector, kit) =>
            {
                Builder = new OffersWindowBuilder(kit);
                Builder.Build(selector, System.Numerics.Vector2.Zero);
            });
            Shop.Settle();
        }

        public ShopHarness Shop { get; }

        public OffersWindowBuilder Builder { get; private set; } = null!;

        public OffersUI Window => Builder.Window;

        public IEnumerable<OfferType> Available => Window.m_AvailableOffers.Select(o => o.Type);

        public OfferStoredInfo Saved(OfferType type) => Shop.Progress.offersInfo.Offers[type];

        public void Dispose() => Shop.Dispose();
    }

    /// <summary>
    /// Creates a save with the two things the tested rules look at: owned blueprints, and missions
    /// completed under ids 1 to the given count.
    /// </summary>
    private static PlayerProgress Progress(int blueprints = 0, int missions = 0)
    {
        var progress = new PlayerProgress();
        progress.money.safeBlueprint = new SafeInt(blueprints);
        for (var i = 0; i < missions; i++)
            progress.missionInfo.completedMissions.Add(i + 1);
        return progress;
    }

    [Fact]
    public void A_fresh_game_has_no_offer_and_the_map_button_stays_hidden()
    {
        using var offers = new Offers(Progress(), Data());
        Assert.Empty(offers.Available);
        Assert.False(offers.Builder.Button.GameObject.ActiveSelf);
        Assert.False(offers.Window.GameObject.ActiveSelf);
        Assert.All(Enum.GetValues<OfferType>(), t => Assert.False(offers.Saved(t).IsActive));
    }

    [Fact]
    public void Owned_blueprints_make_the_blueprint_offer_available_with_its_full_time_queue_it_once_and_mark_it_shown()
    {
        using var offers = new Offers(Progress(blueprints: 3), Data());

        Assert.Equal(new[] { OfferType.Blueprints }, offers.Available);
        Assert.True(offers.Window.GameObject.ActiveSelf, "the queued offers window was not shown");
        Assert.True(offers.Saved(OfferType.Blueprints).IsShowed);
        Assert.True(offers.Builder.Button.GameObject.ActiveSelf);
        var card = offers.Window.m_Offers.Single(o => o.Type == OfferType.Blueprints).UI!;
        Assert.True(card.GameObject.ActiveSelf);
        // The full 3600 seconds are still shown, so nothing has been counted off before the window
        // appeared.
        Assert.Equal("1h 0m", card.GetTimerText());

        // Shown once: from then on its time counts from the activation.
        offers.Shop.Track.Seconds(60);
        Assert.Equal(TimeSpan.FromSeconds(3540), offers.Window.TimeLeft(offers.Window.m_Offers[0]));

        // It pops up over the map at the start, so Esc, like its close button, puts it away.
        var back = offers.Shop.Host.Ui.TopBackButton();
        Assert.Same(offers.Window.GameObject, back?.GetComponentInParent<OffersUI>()?.GameObject);
        offers.Shop.Press(back!.GetComponent<NButtonType>()!);
        offers.Shop.Settle();
        Assert.False(offers.Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fifth_completed_mission_activates_the_tractors_and_a_day_later_the_hits_unless_free_loading_was_bought()
    {
        var progress = Progress(missions: 5);
        using (var offers = new Offers(progress, Data()))
        {
            Assert.True(offers.Saved(OfferType.Tractors).IsActive);
            Assert.False(offers.Saved(OfferType.HitsOfWeek).IsActive);
        }
        // The tractors activated more than a day ago.
        progress.offersInfo.Offers[OfferType.Tractors].ActivationTime = new DateTime(2026, 3, 12, 9, 0, 0, DateTimeKind.Utc).ToLocalTime().ToBinary();
        // The changed activation lies two days and half an hour before the harness's start, which
        // passes the one day wait. Reopening on the same save makes the rule run again.
        using (var offers = new Offers(progress, Data()))
            Assert.True(offers.Saved(OfferType.HitsOfWeek).IsActive);

        // The hits offer is already active in the save at this point, so the next visit has to
        // switch it off, not merely refrain from activating it.
        progress.availableCheck.FreeAutoLoad = true;
        using (var offers = new Offers(progress, Data()))
            Assert.False(offers.Saved(OfferType.HitsOfWeek).IsActive);
    }

    [Fact]
    public void Owning_locomotive_7_ends_both_tractor_offers()
    {
        var progress = Progress(missions: 6);
        progress.trainData = new CodeBase.Data.Train.TrainData();
        // Ownership is read from the key in openedTrains; the stored train needs no linked record
        // for this.
        progress.trainData.openedTrains[7] = new StoredTrain(7, new StoredTrainDetailsData(1f, 1f));
        using var offers = new Offers(progress, Data());
        Assert.False(offers.Saved(OfferType.Tractors).IsActive);
        Assert.False(offers.Saved(OfferType.HitsOfWeek).IsActive);
        Assert.DoesNotContain(OfferType.Tractors, offers.Available);
    }

    /// <summary>
    /// Offsets in seconds from now: a period around now, one that opens in a minute, and one that
    /// closed a minute ago.
    /// </summary>
    [Theory]
    [InlineData(-3600, 3600, true)]
    [InlineData(60, 3600, false)]
    [InlineData(-7200, -60, false)]
    public void A_period_offer_is_available_only_inside_its_period(int startFromNow, int endFromNow, bool available)
    {
        // A period is read against the device's local clock readings.
        var now = (long)(ShopHarnessStart.ToLocalTime() - Epoch).TotalSeconds;
        // Subtracting dates ignores their kind, so now holds the local clock reading counted from
        // Epoch, time zone offset included. The empty save has neither blueprints nor missions, so
        // the period alone decides.
        using var offers = new Offers(Progress(), Data(now + startFromNow, now + endFromNow));
        Assert.Equal(available, offers.Available.Contains(OfferType.HitsOfWeek));
    }

    [Fact]
    public void A_bought_offer_is_never_available_again_and_its_card_hides()
    {
        using var offers = new Offers(Progress(blueprints: 3), Data());
        var card = offers.Window.m_Offers.Single(o => o.Type == OfferType.Blueprints).UI!;
        var buy = card.GetComponentInChildren<StoreButton>()!;

        offers.Shop.Press(buy.GetComponent<NButtonType>()!);
        offers.Shop.Settle();

        Assert.False(card.GameObject.ActiveSelf);
        Assert.Empty(offers.Available);
        // The 3 blueprints owned before plus 120 from the purchase.
        Assert.Equal(123, (int)offers.Shop.Progress.money.safeBlueprint);
        // The bought offer was the sole one available, so the window closes with nothing left to
        // show.
        Assert.False(offers.Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_that_runs_out_while_the_map_is_open_loses_its_timer_and_the_button_its_icon()
    {
        var data = Data();
        // Shortened before the window is built, so that six seconds of frames carry it past its
        // end while the map stays open.
        data.Offers[0].AvailableTime = 5;
        using var offers = new Offers(Progress(blueprints: 3), data);
        Assert.Equal(new[] { OfferType.Blueprints }, offers.Available);

        offers.Shop.Track.Seconds(6);

        Assert.Empty(offers.Available);
        Assert.False(offers.Window.m_Offers[0].UI!.m_TimerContainer!.ActiveSelf);
        Assert.False(offers.Builder.Button.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The shop harness starts its clock at this instant, so period bounds must be computed from it
    /// and not from the machine's real time.
    /// </summary>
    private static DateTime ShopHarnessStart => RailHaul.Game.Tests.Services.TrackHarness.Start;
}
