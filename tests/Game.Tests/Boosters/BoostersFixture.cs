/*
 * Sets up the boosters window for tests: it fills the service container and the static hooks,
 * loads an empty scene, builds canvas, selector and window, and finishes by running the selector's
 * Initialize. Tests then act through Open, Close, Click and Seconds, and read what the hooks and
 * the ad service recorded. The container entries and hooks are shared by the whole process, so
 * each fixture has to be disposed before another is made.
 */
using Art.Ui;
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Cargo;
using RailHaul.Game.Tests.Services;
using Scenes.Boosters;

namespace RailHaul.Game.Tests.Boosters;

/// <summary>
/// The boosters window as the scenes build it, under a selector of the given kind, over the real track service and
/// its booster records, with rewarded ads the test answers. Frames are a quarter second of the device clock.
/// </summary>
internal sealed class BoostersFixture : IDisposable
{
    private readonly TrackHarness _track = new();

    /// <summary>
    /// The factory runs inside Host.Invoke, as frame code; without one a plain WindowSelect is
    /// used.
    /// </summary>
    public BoostersFixture(Func<WindowSelect>? selector = null)
    {
        // The answers read AdReady and LastRewardedAd at call time, so a test can change them
        // later. ShowRewardAd only records the request, and the reward is granted when the test
        // invokes the stored action.
        Ads = Answering.Create<IAppLovinService>(new()
        {
            ["isRewardReady"] = _ => AdReady,
            ["GetLastClickForReward"] = _ => LastRewardedAd,
            ["ShowRewardAd"] = args =>
            {
                Shown.Add(((Action)args![0]!, (string)args[1]!));
                return null;
            },
        });
        // Starts at the current device time, converted because the service answers in local time.
        LastRewardedAd = Host.UtcClock.UtcNow.ToLocalTime();
        // Registered before the window exists, so that code looking the services up while it is
        // built or initialised finds them.
        AllServices.Container.RegisterSingle<ITrackService>(_track.Service);
        AllServices.Container.RegisterSingle<IAppLovinService>(Ads);
        WindowSelect.showNoInternetWindow = (kind, actions) => NoInternet.Add((kind, actions.success));
        GameplayPauseUI.changeTime = PauseCalls.Add;

        Host.Scenes.Register("Test", _ => { });
        Host.Scenes.LoadSceneAsync("Test");
        // Gives the scene load time to finish before objects are created in it.
        _track.Headless.Frames(2);
        Host.Invoke(() =>
        {
            var canvas = new GameObject(Host, "Canvas").AddComponent<Canvas>();
            var made = selector?.Invoke() ?? new WindowSelect();
            Selector = new GameObject(Host, made.GetType().Name, canvas.Transform).AddComponent(made);
            Window = new BoostersWindowBuilder(new UiKit(Host, null, null)).Build(Selector.Transform);
        });
        // Kept out of the Invoke above because Initialize returns a task, which may need frames to
        // pass before it completes.
        Run(() => Selector.Initialize());
    }

    public GameHost Host => _track.Host;

    public IAppLovinService Ads { get; }

    public bool AdReady { get; set; }

    /// <summary>What the ad service answers as the local time of the last rewarded ad.</summary>
    public DateTime LastRewardedAd { get; set; }

    public List<(Action Reward, string Placement)> Shown { get; } = new();

    public List<(InternetWindowErrors Kind, Action? Retry)> NoInternet { get; } = new();

    public List<int> PauseCalls { get; } = new();

    public WindowSelect Selector { get; private set; } = null!;

    public BoostersUI Window { get; private set; } = null!;

    public MoneyAnyPurchases Wallet => _track.Progress.Progress.money;

    public TimerInfo.Booster Record(TimerInfo.BustersTypes kind) => _track.Service.GetBooster(kind);

    /// <summary>
    /// The last arm serves SolidityBooster, and would also catch a kind added later.
    /// </summary>
    public BoosterCell Cell(TimerInfo.BustersTypes kind) => kind switch
    {
        TimerInfo.BustersTypes.SandBuster => Window.sandBoost!,
        TimerInfo.BustersTypes.ColdGenBuster => Window.coldGenBoost!,
        _ => Window.turboBoost!,
    };

    public void Open() => Do(() => Selector.ShowWindow(nameof(BoostersUI)));

    public void Close() => Do(() => Selector.CloseWindow(nameof(BoostersUI)));

    public void Click(CodeBase.UI.NButton.NButton? button) => Do(() => button!.OnClick.Invoke());

    /// <summary>Runs test code as frame code runs, without a frame passing.</summary>
    public void Do(Action action) => Host.Invoke(action);

    public void Seconds(float seconds) => _track.Seconds(seconds);

    /// <summary>
    /// Starts the step as frame code and then awaits its task from outside, so that frames can pass
    /// meanwhile. GetResult rethrows a failure as it was, without wrapping it in an
    /// AggregateException.
    /// </summary>
    public void Run(Func<Task> step)
    {
        Task? task = null;
        Host.Invoke(() => task = step());
        _track.Headless.Await(task!).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Clears the static hooks, including HideUI and ShowUI, which this class does not set but a
    /// gameplay selector passed in might. The track harness goes last, once the container no longer
    /// hands out its service.
    /// </summary>
    public void Dispose()
    {
        WindowSelect.showNoInternetWindow = null;
        GameplayPauseUI.changeTime = null;
        GameplayWindowSelect.HideUI = null;
        GameplayWindowSelect.ShowUI = null;
        AllServices.Container.RegisterSingle<ITrackService>(null!);
        AllServices.Container.RegisterSingle<IAppLovinService>(null!);
        _track.Dispose();
    }
}
