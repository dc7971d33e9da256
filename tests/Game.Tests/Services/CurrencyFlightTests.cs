/*
 * Flies currency icons from a start point to the counter of their kind and checks the scatter, the
 * pulse, the counting text and the return of the icons to their pool. One lazily created host and
 * CurrencyService serve all tests, while the constructor builds fresh counters, a money service
 * and a currency bar that publishes the counter positions. Begin starts a flight on the host and
 * returns its task, Finish steps frames until that task ends, and Flying lists the visible icons.
 * As the pool of 100 icons is shared, a test has to let its flights land or stop them before it
 * ends.
 */
using System.Numerics;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.SharedScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.StaticData;

namespace RailHaul.Game.Tests.Services;

/// <summary>
/// The reward flight over the engine's UI. The first service constructed is the process's one, so every test
/// shares one host and one service, and leaves the pool full.
/// </summary>
[Collection("Statics")]
public sealed class CurrencyFlightTests : IDisposable
{
    /// <summary>
    /// Created on first use and then kept, because a later CurrencyService would not become the
    /// process instance.
    /// </summary>
    private static readonly Lazy<(HeadlessHost Headless, CurrencyService Service)> Shared = new(Create);
    private readonly RectTransform _gold;
    private readonly RectTransform _silver;
    private readonly MoneyService _money;
    private readonly GameObject _bar;
    private readonly BarText _silverText = new();

    /// <summary>The counters are published by a real currency bar, as the map's is, never written by hand.</summary>
    public CurrencyFlightTests()
    {
        // The host is shared, so the zero time scale left by the pause test has to be undone here.
        Headless.Host.Time.TimeScale = 1;
        _gold = Counter("Gold");
        _silver = Counter("Silver");
        _money = new MoneyService(StaticDataFixture.LoadShipped(), new ProgressService(), Headless.Host.Log);
        // The bar is given no money service directly, so this test's one is registered before the
        // bar is added.
        AllServices.Container.RegisterSingle<IMoneyService>(_money);
        _bar = new GameObject(Headless.Host, "MoneyUpdate");
        Headless.Host.Invoke(() => _bar.AddComponent(new MoneyUpdate
        {
            silver = _silverText,
            gold = new BarText(),
            blueprints = new BarText(),
            silverRect = _silver.Transform,
            goldRect = _gold.Transform,
        }));
    }

    /// <summary>
    /// The shared host and the static positions outlive the test, so its objects and entries are
    /// removed by hand. A last frame runs after the Destroy calls, before another test builds its
    /// own counters.
    /// </summary>
    public void Dispose()
    {
        MoneyUpdate.bankPositions.Clear();
        Headless.Host.Destroy(_bar);
        Headless.Host.Destroy(_gold.GameObject);
        Headless.Host.Destroy(_silver.GameObject);
        Headless.Frame();
    }

    private sealed class BarText : ITextLabel
    {
        public string Text { get; set; } = "";
    }

    private static HeadlessHost Headless => Shared.Value.Headless;

    private static CurrencyService Service => Shared.Value.Service;

    /// <summary>
    /// The currency table and both templates are set up before the service that depends on them is
    /// constructed.
    /// </summary>
    private static (HeadlessHost, CurrencyService) Create()
    {
        var headless = Infostructure.TestHost.WithScene();
        var host = headless.Host;
        TableService.currencyTable = new CurrencyTableData
        {
            m_CoinPrefab = "Test/CurrencyItem",
            m_Data = [new CurrencyData { Type = Consumables.Gold }, new CurrencyData { Type = Consumables.Silver }],
        };
        host.Templates.Register("Test/CurrencyItem", root => root.AddComponent<Image>());
        host.Templates.Register("Test/CurrencyCanvas", root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<CurrencyCanvas>();
        });
        var service = new CurrencyService(new CanvasFactory(host), host);
        return (headless, service);
    }

    private static RectTransform Counter(string name)
    {
        var counter = new GameObject(Headless.Host, name).AddComponent<RectTransform>();
        // About 783 units from the start point (100, 100) used below, far enough to tell
        // scattering from flying.
        counter.Transform.Position = new Vector2(800, 450);
        return counter;
    }

    /// <summary>Runs frames until the flight ends, recording the counter's largest scale; fails past the frame budget.</summary>
    private static float Finish(Task<bool> flight, Transform counter, int maxFrames = 120)
    {
        // The starting scale is the baseline, so a counter that never grows returns exactly that
        // value.
        var largest = counter.LocalScale.X;
        // The frame budget turns a flight that hangs into a failed assertion instead of an endless
        // loop.
        for (var i = 0; i < maxFrames && !flight.IsCompleted; i++)
        {
            Headless.Frame();
            largest = Math.Max(largest, counter.LocalScale.X);
        }
        Assert.True(flight.IsCompletedSuccessfully, "The flight did not end within " + maxFrames + " frames.");
        // The task has already completed, so reading its result here cannot block.
        Assert.True(flight.GetAwaiter().GetResult());
        return largest;
    }

    /// <summary>
    /// Returns the task straight after Invoke, so the flight must have been started by then; that
    /// lets tests inspect icons before any frame has run.
    /// </summary>
    private static Task<bool> Begin(Func<Task<bool>> flight)
    {
        Task<bool>? task = null;
        Headless.Host.Invoke(() => task = flight());
        return task!;
    }

    /// <summary>
    /// Inactive objects are left out of this search, so icons resting in the pool are not counted
    /// as flying.
    /// </summary>
    private static List<GameObject> Flying() =>
        Headless.Host.Scenes.FindObjectsOfType<Image>().Select(i => i.GameObject).ToList();

    [Fact]
    public void A_burst_of_10_to_19_icons_flies_to_the_counter_within_the_longest_flight_and_pulses_it()
    {
        var start = new Vector2(100, 100);

        var flight = Begin(() => Service.AnimateCurrency(start, Consumables.Gold));

        var icons = Flying();
        Assert.InRange(icons.Count, 10, 19);
        Assert.All(icons, i => Assert.Equal(start, i.Transform.Position));
        // Each icon shows the kind's picture, never a blank square.
        Assert.All(icons, i => Assert.Equal(Art.Ui.UiPictures.Consumable(Headless.Host, Consumables.Gold), i.GetComponent<Image>()!.Sprite));
        Assert.True(Service.GetUpdateDelay(Consumables.Gold) > 0);
        Headless.Frames(6);
        // In the first six frames the icons merely scatter: up to 100 on either axis gives a
        // distance of at most about 141.4, plus 1 for rounding.
        Assert.All(icons, i => Assert.InRange(Vector2.Distance(start, i.Transform.Position), 0, 100 * MathF.Sqrt(2) + 1));

        var largest = Finish(flight, _gold.Transform, maxFrames: 50);

        Assert.True(largest > 1.05f);
        Assert.Equal(100, Service.PooledIcons);
        Assert.Empty(Flying());
        // The pulse can outlast the flight, so ten more frames let the counter settle back to its
        // normal scale.
        Headless.Frames(10);
        Assert.Equal(Vector2.One, _gold.Transform.LocalScale);
        // With no flight under way there is nothing for a counter to wait for, and the delay is
        // zero again.
        Assert.Equal(0, Service.GetUpdateDelay(Consumables.Gold));
    }

    [Fact]
    public void Silver_credited_and_flown_lands_on_the_bar_that_shows_it_which_pulses_and_counts_up()
    {
        // The credit comes before the flight, so the bar already has an amount of 250 to show when
        // the icons land.
        Headless.Host.Invoke(() => _money.AddConsumable(Consumables.Silver, 250));

        var largest = Finish(Begin(() => Service.AnimateCurrency(new Vector2(100, 100), Consumables.Silver)), _silver.Transform);
        // The text counts up over time, and these frames let it reach its final value before it is
        // read.
        Headless.Frames(70);

        Assert.True(largest > 1.05f, "the silver counter did not pulse");
        Assert.Equal("250", _silverText.Text);
    }

    [Fact]
    public void A_paused_game_does_not_slow_the_flight()
    {
        // Stopped game time must not matter: the flight has to end within the same 50 frames as in
        // the burst test.
        Headless.Host.Time.TimeScale = 0;

        Finish(Begin(() => Service.AnimateCurrency(Vector2.Zero, Consumables.Gold)), _gold.Transform, maxFrames: 50);
    }

    [Fact]
    public void A_kind_without_a_counter_flies_to_the_fallback_without_a_pulse()
    {
        var fallback = new GameObject(Headless.Host, "Pause button").AddComponent<RectTransform>();
        Util.SetCurrentRect(fallback.Transform);
        // Removing the published position leaves gold without a counter, which sends the icons to
        // the rect set just above.
        MoneyUpdate.bankPositions.Remove(Consumables.Gold);

        var largest = Finish(Begin(() => Service.AnimateCurrency(Vector2.Zero, Consumables.Gold)), fallback.Transform);

        // The scale must not move at all, so the recorded maximum equals the starting scale.
        Assert.Equal(1, largest);
        // Dispose does not know this object, so the test removes it itself.
        Headless.Host.Destroy(fallback.GameObject);
    }

    [Fact]
    public async Task Flights_that_empty_the_pool_still_end_once_every_icon_they_launched_has_landed()
    {
        // Twelve flights of at least 10 icons ask for 120 or more, while the pool holds 100.
        var flights = Enumerable.Range(0, 12).Select(_ => Begin(() => Service.AnimateCurrency(Vector2.Zero, Consumables.Silver))).ToList();

        Assert.Equal(0, Service.PooledIcons);
        // Eleven flights already want at least 110 icons, so the last finds none left, launches
        // nothing and completes at once, still with true.
        Assert.True(flights[^1].IsCompleted);
        Assert.True(await flights[^1]);
        // The flights move together on the same frames, so waiting for one also brings the others
        // closer to landing.
        foreach (var flight in flights)
            Finish(flight, _silver.Transform);
        Assert.Equal(100, Service.PooledIcons);
    }

    [Fact]
    public void Stopping_every_tween_at_a_scene_change_ends_the_flight_and_returns_its_icons()
    {
        var flight = Begin(() => Service.AnimateCurrency(Vector2.Zero, Consumables.Gold));
        // Three frames leave the icons in the air, so the stop hits a flight in progress.
        Headless.Frames(3);

        Headless.Host.Tweens.KillAll();

        // No frame runs between the stop and this check: killing the tweens must itself complete
        // the task and refill the pool.
        Assert.True(flight.IsCompleted);
        Assert.Equal(100, Service.PooledIcons);
        Headless.Frames(10);
        Assert.Equal(Vector2.One, _gold.Transform.LocalScale);
    }

    [Fact]
    public async Task Several_kinds_fly_together_unless_one_has_no_active_counter()
    {
        var start = Vector2.Zero;
        Finish(Begin(() => Service.AnimateArrayCurrency([(start, Consumables.Gold), (start, Consumables.Silver)])), _gold.Transform);

        // One inactive counter refuses the whole call, including the gold that could have flown.
        _silver.GameObject.SetActive(false);
        var refused = Begin(() => Service.AnimateArrayCurrency([(start, Consumables.Gold), (start, Consumables.Silver)]));

        Assert.True(refused.IsCompleted);
        Assert.False(await refused);
        // Gives any icon that did launch time to come back, so the pool count is taken at rest.
        Headless.Frames(60);
        Assert.Equal(100, Service.PooledIcons);
    }

    [Fact]
    public void A_second_service_leaves_the_first_as_the_process_instance_and_makes_no_icons()
    {
        // Inactive images are included, because the pooled icons are what a second service might
        // have doubled.
        var icons = Headless.Host.Scenes.FindObjectsOfType<Image>(includeInactive: true).Count;

        _ = new CurrencyService(new CanvasFactory(Headless.Host), Headless.Host);

        Assert.Same(Service, CurrencyService.Container);
        Assert.Equal(icons, Headless.Host.Scenes.FindObjectsOfType<Image>(includeInactive: true).Count);
    }

    /// <summary>Creates the flight's canvas from the test template; the flight asks for nothing else.</summary>
    private sealed class CanvasFactory : IUIFactory
    {
        private readonly GameHost _host;

        public CanvasFactory(GameHost host) => _host = host;

        public Transform? UIRoot => null;

        public CurrencyCanvas? CreateCurrencyCanvas() => _host.Instantiate("Test/CurrencyCanvas").GetComponent<CurrencyCanvas>();

        public Task CreateUIRoot(TypeOfUIRoot type) => throw Unused();

        public GameObject CreateElement<T>(WindowsId id) where T : class => throw Unused();

        public GameObject CreateElement<T>(WindowsId id, Transform parent) where T : class => throw Unused();

        /// <summary>
        /// Throws on the remaining requests, so a flight that starts to need more of the factory
        /// fails loudly.
        /// </summary>
        private static NotSupportedException Unused() => new("The reward flight creates only its canvas.");
    }
}
