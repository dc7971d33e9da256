using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Infostructure.Utils;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.Shop;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>
/// The window selector of a scene: initialises every window below it, opens, closes and queues them by name,
/// holds the daily-accepted gate and the process-wide entry to the no-internet window.
/// </summary>
public partial class WindowSelect : InitializableWindow, IWindowSelect
{
    public const string NO_INTERNET_WINDOW_NAME = "NoInternetWindowUI";

    /// <summary>The process-wide entry to the no-internet window: a kind and the success and failure callbacks.</summary>
    public static Action<InternetWindowErrors, (Action? success, Action? failure)>? showNoInternetWindow;

    protected List<WindowBase> windows = new();
    protected List<WindowBase> _windowsOpened = new();

    /// <summary>The object holding the tutorial's overlays; kept drawn above every window the selector opens.</summary>
    public Transform? m_TutorialContainer;

    /// <summary>Run before the shop window opens.</summary>
    public Action? saveCurrentIndex;

    /// <summary>Run after the shop closes on the map.</summary>
    public Action? changeSceneNameBack;

    private bool IsDailyAcceptedValue = true;
    private ISceneService? _sceneService;

    /// <summary>Raised after a window was opened through <see cref="OpenWindow"/> or the no-internet entry.</summary>
    public event Action<WindowBase>? OnWindowOpened;

    /// <summary>Raised after <see cref="CloseWindow"/> closed a window.</summary>
    public event Action<WindowBase>? OnWindowClosed;

    /// <summary>Raised on every assignment of <see cref="IsDailyAccepted"/>, also when the value stays.</summary>
    public event Action? OnDailyAcceptChange;

    /// <summary>The canvas of the selector that initialised last.</summary>
    public static Canvas? CurrentCanvas { get; private set; }

    /// <summary>Every window below the selector, in hierarchy order.</summary>
    public IReadOnlyList<WindowBase> Windows => windows;

    /// <summary>The open windows; the last is the top window.</summary>
    public IReadOnlyList<WindowBase> OpenedWindows => _windowsOpened;

    /// <summary>The daily-accepted gate: while false, window and shop buttons do nothing.</summary>
    public bool IsDailyAccepted
    {
        get => IsDailyAcceptedValue;
        set
        {
            IsDailyAcceptedValue = value;
            OnDailyAcceptChange?.Invoke();
        }
    }

    public override async Task Initialize()
    {
        _sceneService = AllServices.Container.Single<ISceneService>();
        if (_sceneService != null)
            _sceneService.OnSceneLoaded += AfterSceneLoaded;
        showNoInternetWindow += ShowNoInternetWindow;
        Util.InitializeWindowManager(this);
        await InitializeWindowLists();
        // The windows' after-initialise steps, started together, get a frame of their own when the windows' set-up
        // has already worked long in this one.
        await MainLoop.NextFrameIfLong(Initializator.SetUpShareSeconds, DestroyCancellationToken);
        CurrentCanvas = GetComponentInParent<Canvas>();
        AfterInitialize();
    }

    /// <summary>Runs on the scene service's scene-loaded event; nothing in the base.</summary>
    public virtual void AfterSceneLoaded()
    {
    }

    /// <summary>Starts each window's after-initialise step in list order, without waiting.</summary>
    public new virtual void AfterInitialize() => AfterInitializeWindows().Forget(Log);

    public bool CheckIsCanToOpenWindow() => IsDailyAccepted;

    /// <summary>Called by the shop window when it closes; nothing in the base.</summary>
    public virtual void CheckShopClose()
    {
    }

    public virtual void CleanUp()
    {
        showNoInternetWindow -= ShowNoInternetWindow;
        if (_sceneService != null)
            _sceneService.OnSceneLoaded -= AfterSceneLoaded;
        foreach (var window in windows)
            window.CleanUp();
        OnWindowOpened = null;
        OnDailyAcceptChange = null;
    }

    protected async Task InitializeWindowLists()
    {
        windows = GetComponentsInChildren<WindowBase>(includeInactive: true);
        _windowsOpened = windows.Where(w => w.GameObject.ActiveInHierarchy).ToList();
        foreach (var button in GetComponentsInChildren<WindowButton>(includeInactive: true))
            button.Initialize(this);
        for (var i = 0; i < windows.Count; i++)
        {
            var window = windows[i];
            await MainLoop.NextFrameIfLong(Initializator.SetUpShareSeconds, DestroyCancellationToken);
            try
            {
                await window.Initialize(this);
            }
            catch (Exception e)
            {
                Log.Error(string.Format("{0} {1} Error on initialize: {2}\nStack Trace: {3}", window.GameObject.Name, i, e.Message, e.StackTrace));
            }
        }
    }

    protected override void OnDestroy() => CleanUp();

    /// <summary>Whether the tutorial engine runs a branch now.</summary>
    protected static bool IsTutorialRunning => Tutorial.Instance is { IsTutorialActive: true };

    /// <summary>The top window, or null with none open.</summary>
    protected WindowBase? TopWindow => _windowsOpened.Count > 0 ? _windowsOpened[^1] : null;

    /// <summary>The first window whose window name is exactly the name.</summary>
    protected WindowBase? FindWindow(string name)
    {
        foreach (var window in windows)
            if (window.windowName == name)
                return window;
        return null;
    }

    protected void CheckDuplicatesAndAdd(WindowBase window)
    {
        _windowsOpened.Remove(window);
        _windowsOpened.Add(window);
    }

    private async Task AfterInitializeWindows()
    {
        foreach (var window in windows)
            await window.AfterInitialize();
    }
}
