using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.UI;

/// <summary>
/// A headless host with one scene, a canvas and a selector under it, and fakes of the time and ad services in
/// the container. Disposing clears the statics the framework touches.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture(RailHaul.Engine.Input.ScriptedInputBackend? input = null, RailHaul.Engine.Timing.IRealClock? workClock = null)
    {
        Headless = new HeadlessHost(input: input, workClock: workClock);
        Headless.Host.Scenes.Register("Test", _ => { });
        Headless.Host.Scenes.LoadSceneAsync("Test");
        Headless.Frames(2);
        Canvas = new GameObject(Host, "Canvas").AddComponent<Canvas>();
        (Track, TrackFake) = FakeService.Create<ITrackService>();
        TrackFake.Returns(nameof(ITrackService.GetMapStartWindow), MapStartWindow.Map)
            .Returns(nameof(ITrackService.GetSceneInfo), SceneInfo);
        (Ads, AdsFake) = FakeService.Create<IAppLovinService>();
        AllServices.Container.RegisterSingle<ITrackService>(Track);
        AllServices.Container.RegisterSingle<IAppLovinService>(Ads);
        ClearStatics();
        GameplayPauseUI.changeTime = value => PauseCalls.Add(value);
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public Canvas Canvas { get; }

    public ITrackService Track { get; }

    public FakeService TrackFake { get; }

    public IAppLovinService Ads { get; }

    public FakeService AdsFake { get; }

    public ScenesInfo SceneInfo { get; } = new();

    /// <summary>Every command given to the pause hook.</summary>
    public List<int> PauseCalls { get; } = new();

    /// <summary>Holds taken minus holds released through the pause hook.</summary>
    public int PauseHolds => PauseCalls.Count(c => c == 0) - PauseCalls.Count(c => c == 1);

    /// <summary>A selector on an object under the canvas.</summary>
    public T Selector<T>() where T : WindowSelect, new() =>
        new GameObject(Host, typeof(T).Name, Canvas.Transform).AddComponent(new T());

    /// <summary>A window on an object named like its class, under the parent, active or not.</summary>
    public T Window<T>(Component parent, bool active = false) where T : WindowBase, new()
    {
        var window = new T();
        var go = new GameObject(Host, window.windowName, parent.Transform);
        go.AddComponent(window);
        go.SetActive(active);
        return window;
    }

    /// <summary>Runs test code as frame code runs, so what it starts continues on the host's loop.</summary>
    public void Do(Action action) => Host.Invoke(action);

    public void Initialize(WindowSelect selector)
    {
        Task? task = null;
        Host.Invoke(() => task = selector.Initialize());
        Headless.Await(task!).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        ClearStatics();
        AllServices.Container.RegisterSingle<ITrackService>(null!);
        AllServices.Container.RegisterSingle<IAppLovinService>(null!);
    }

    private static void ClearStatics()
    {
        WindowSelect.showNoInternetWindow = null;
        GameplayWindowSelect.HideUI = null;
        GameplayWindowSelect.ShowUI = null;
        GameplayPauseUI.changeTime = null;
        Tutorial.Instance = null;
        TutorAdjust.Checked = null;
    }
}
