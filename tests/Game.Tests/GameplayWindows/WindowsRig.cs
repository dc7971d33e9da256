/*
 * Sets up what the gameplay windows need without loading the scene. The constructor registers a
 * real wallet and stubbed services in the static container, installs a pause hook that only
 * counts, and creates a canvas with a selector. A test adds its windows below the selector and
 * then calls InitializeSelector. The stubs read the rig's properties when they are called, so a
 * test can change the train, scene or quests after construction. Dispose must run, since the hooks
 * are static.
 */
using Art.Ui;
using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Services;
using Scenes;

namespace RailHaul.Game.Tests.GameplayWindows;

/// <summary>
/// The text starts as "0", so only a different expected value proves that something was written.
/// </summary>
internal sealed class TextLabel : ITextLabel
{
    public string Text { get; set; } = "0";
}

/// <summary>
/// A headless host with the gameplay windows' services: the real wallet over the shipped static data, stubs for
/// the rest that record their calls, a counting pause hook and a gameplay selector.
/// </summary>
internal sealed class WindowsRig : IDisposable
{
    public WindowsRig(HeadlessHost? headless = null)
    {
        // Passing a host lets the windows share a loop with another rig, such as a train's;
        // without one the rig creates its own.
        Headless = headless ?? new HeadlessHost(5);
        var fixture = new ServiceFixture();
        Sink = fixture.Sink;
        TableService.InfoTable = fixture.Data.ForDailyTable();
        Money = new MoneyService(fixture.Data, fixture.Progress, fixture.Log);
        // The stubs receive their arguments as an array. Completing a quest stores the pair of
        // station and quest_id, and the completed check looks up the same pair: finishing quest 3
        // at station 7 makes the check for (7, 3) true. A station without an entry in Daily yields
        // null, not an empty list.
        Mission = ServiceStub.Of<IMissionService>(new()
        {
            ["IsSideQuestCompletedToday"] = a => DoneToday.Contains(((int)a[0]!, (int)a[1]!)),
            ["GetDailyMissionsForCity"] = a => Daily.TryGetValue((int)a[0]!, out var list) ? list : null,
            ["CompleteSideQuest"] = a =>
            {
                DoneToday.Add(((int)a[0]!, ((SideQuest)a[1]!).quest_id));
                return null;
            },
            ["GetSelectedMission"] = _ => SelectedMission,
        });
        Track = ServiceStub.Of<ITrackService>(new() { ["GetSceneInfo"] = _ => Scene });
        Save = ServiceStub.Of<ISaveLoadService>();
        Currency = ServiceStub.Of<ICurrencyService>();
        Ads = ServiceStub.Of<IAppLovinService>(new()
        {
            ["isRewardReady"] = _ => AdReady,
            ["ShowRewardAd"] = a =>
            {
                // Showing an ad grants nothing by itself. The callback is kept so that the test
                // decides when, or whether, the reward arrives.
                AdGrant = (Action)a[0]!;
                AdPlacement = (string)a[1]!;
                return null;
            },
        });
        Trains = ServiceStub.Of<ITrainInfoService>(new()
        {
            ["TryGetCurrentTrainController"] = a =>
            {
                // Writing to the argument array is how the stub fills the out parameter; the
                // result is false when no train is set.
                a[0] = Train;
                return Train != null;
            },
            ["GetTrainCurrentData"] = _ => new CodeBase.Data.Train.TrainData(),
        });
        Crew = ServiceStub.Of<ICrewService>(new() { ["GetCurrentCrewMember"] = _ => Member });
        var services = AllServices.Container;
        services.RegisterSingle<IMoneyService>(Money);
        services.RegisterSingle(Mission);
        services.RegisterSingle(Track);
        services.RegisterSingle(Save);
        services.RegisterSingle(Currency);
        services.RegisterSingle(Ads);
        services.RegisterSingle(Trains);
        services.RegisterSingle(Crew);
        // No map service is provided: null is registered under its interface.
        services.RegisterSingle<IMapInfoService>(null!);
        // Command 0 takes a hold, 1 releases one but never goes below 0, -1 clears them all and
        // other values change nothing. Commands 0, 0, 1 leave one hold. The time scale is not
        // touched here, so a test that needs stopped time sets it itself.
        GameplayPauseUI.changeTime = command => Holds = command switch
        {
            -1 => 0,
            0 => Holds + 1,
            1 => Math.Max(0, Holds - 1),
            _ => Holds,
        };
        // Under a canvas, as in the scene: the windows' layout and text fitting measure against the screen.
        var canvas = new GameObject(Host, "Canvas").AddComponent<RailHaul.Engine.UI.Canvas>();
        var selector = new GameObject(Host, "WindowSelect", canvas.Transform).AddComponent<RailHaul.Engine.UI.RectTransform>();
        selector.Stretch();
        // The selector is only added here, not initialised, so that windows can still be placed
        // below it.
        Selector = selector.GameObject.AddComponent<GameplayWindowSelect>();
    }

    /// <summary>
    /// Created on first use and then reused, so windows built in one test draw with the same kit.
    /// </summary>
    private HudParts? _parts;

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public MemoryLogSink Sink { get; }

    public MoneyService Money { get; }

    public IMissionService Mission { get; }

    public ITrackService Track { get; }

    public ISaveLoadService Save { get; }

    public ICurrencyService Currency { get; }

    public IAppLovinService Ads { get; }

    public ITrainInfoService Trains { get; }

    public ICrewService Crew { get; }

    public GameplayWindowSelect Selector { get; }

    public ScenesInfo Scene { get; } = new();

    public MissionInfo SelectedMission { get; } = new();

    public CrewMember Member { get; } = new();

    public HashSet<(int station, int quest)> DoneToday { get; } = new();

    public Dictionary<int, List<SideQuest>> Daily { get; } = new();

    public Scripts.gameplay.Train.TrainController? Train { get; set; }

    public bool AdReady { get; set; }

    public Action? AdGrant { get; private set; }

    public string? AdPlacement { get; private set; }

    /// <summary>Pause holds taken through the hook and not yet released.</summary>
    public int Holds { get; private set; }

    /// <summary>
    /// Counts the SaveProgress calls that the save stub has recorded.
    /// </summary>
    public int Saves => ServiceStub.Of(Save).Count("SaveProgress");

    /// <summary>What the gameplay windows' builders draw with, as the scene gives it them (no localization, no sound).</summary>
    public HudParts Parts => _parts ??= new HudParts(new UiKit(Host, null, null));

    public GameObject Object(string name, Transform? parent = null) => new(Host, name, parent);

    /// <summary>A hidden window object under the selector, named like its class.</summary>
    public GameObject WindowObject(string name)
    {
        var window = new GameObject(Host, name, Selector.Transform);
        window.SetActive(false);
        return window;
    }

    /// <summary>Initialises the selector and, through it, every window below it.</summary>
    public void InitializeSelector()
    {
        // Initialisation starts on the host's loop and is then awaited through the host. Blocking
        // on the result lets constructors call this method, and a failed initialisation throws
        // here.
        Task? task = null;
        Host.Invoke(() => task = Selector.Initialize());
        Headless.Await(task!).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Both hooks are static; clearing them keeps later tests from calling into this rig's counter
    /// or its windows.
    /// </summary>
    public void Dispose()
    {
        GameplayPauseUI.changeTime = null;
        StantionUI.onBusyChange.Clear();
    }

    public static ConsumablesToGive Give(Consumables kind, int count) => new() { consumableType = kind, consumableCount = count };
}
