using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tasks;
using CodeBase.UI.Logic;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The gameplay pause window: it owns the counter of pause holds behind the cross-scene hook, shows the sound,
/// music and vibration switches, and leaves the run for the map.
/// </summary>
public partial class GameplayPauseUI : WindowBase
{
    /// <summary>Told after every pause command whether the game is now paused.</summary>
    public delegate void OnTimeChange(bool value);

    /// <summary>
    /// The pause hook: -1 drops every hold, 0 takes one, 1 releases one. Empty outside the gameplay scene.
    /// </summary>
    public static Action<int>? changeTime;

    /// <summary>Raised after every pause command with true while paused; the audio manager hears it.</summary>
    public static event OnTimeChange? onTimeChanged;

    /// <summary>The number of holds; never below 0.</summary>
    public int pauseTimer { get; private set; }

    public ToggleScript? soundToggle;
    public ToggleScript? musicToggle;
    public ToggleScript? vibroToggle;
    public CodeBase.UI.NButton.NButton? exitToMapButton;

    private ISceneService? _sceneService;
    private ISettingsService? _settingsService;
    private ISaveLoadService? _saveLoadService;
    private ITrackService? _trackService;
    private IMissionService? _missionService;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        changeTime += switchPause;
        var services = AllServices.Container;
        _sceneService = services.Single<ISceneService>();
        _settingsService = services.Single<ISettingsService>();
        _saveLoadService = services.Single<ISaveLoadService>();
        _trackService = services.Single<ITrackService>();
        _missionService = services.Single<IMissionService>();
        exitToMapButton?.OnClick.AddListener(() => ExitFromScene().Forget(Log));
        await base.Initialize(windowSelector);
        InitializeToggleButtons();
    }

    /// <summary>Shows the three settings and listens to their switches.</summary>
    public void InitializeToggleButtons()
    {
        if (_settingsService == null)
            return;
        soundToggle?.Initialize(_settingsService.GetSound());
        musicToggle?.Initialize(_settingsService.GetMusic());
        vibroToggle?.Initialize(_settingsService.GetVibro());
        if (soundToggle != null)
            soundToggle.valueChanged += ToggleSound;
        if (musicToggle != null)
            musicToggle.valueChanged += ToggleMusic;
        if (vibroToggle != null)
            vibroToggle.valueChanged += ToggleVibro;
    }

    public void ToggleSound(bool value)
    {
        _settingsService!.ChangeSound(value);
        _saveLoadService!.SaveProgress(true);
    }

    public void ToggleMusic(bool value)
    {
        _settingsService!.ChangeMusic(value);
        _saveLoadService!.SaveProgress(true);
    }

    public void ToggleVibro(bool value)
    {
        _settingsService!.ChangeVibro(value);
        _saveLoadService!.SaveProgress(true);
    }

    /// <summary>Takes one hold unless the window is showing already, then shows it.</summary>
    public override async Task Open()
    {
        if (windowSelector is GameplayWindowSelect gameplay && !GameObject.ActiveSelf)
        {
            gameplay.AddLesserWindow(this);
            switchPause(0);
        }
        await base.Open();
    }

    /// <summary>Releases one hold every time it runs, then hides the window.</summary>
    public override async Task Close()
    {
        if (windowSelector is GameplayWindowSelect gameplay)
        {
            gameplay.RemoveLesserWindow(this);
            switchPause(1);
        }
        await base.Close();
    }

    public override void CleanUp()
    {
        changeTime -= switchPause;
        if (soundToggle != null)
            soundToggle.valueChanged -= ToggleSound;
        if (musicToggle != null)
            musicToggle.valueChanged -= ToggleMusic;
        if (vibroToggle != null)
            vibroToggle.valueChanged -= ToggleVibro;
        base.CleanUp();
    }

    /// <summary>
    /// Applies one pause command: -1 resets, 0 pushes, 1 pops, anything else re-applies the state. The time
    /// scale is 0 while a hold is taken; <see cref="onTimeChanged"/> is raised on every call.
    /// </summary>
    public void switchPause(int t)
    {
        bool paused;
        if (t == -1)
        {
            pauseTimer = 0;
            paused = false;
        }
        else
        {
            if (t == 0)
                pauseTimer++;
            else if (t == 1)
                pauseTimer--;
            paused = pauseTimer >= 1;
            if (!paused)
                pauseTimer = 0;
        }
        Time.TimeScale = paused ? 0 : 1;
        onTimeChanged?.Invoke(paused);
    }

    /// <summary>Leaves the run for the map; nothing is saved and no hold released (the scene change resets the counter).</summary>
    public Task ExitFromScene()
    {
        // The station window's buttons stay hidden while the scene is left.
        StantionUI.isBusy = true;
        _missionService!.ClearSideQuests();
        _trackService!.GetSceneInfo().mapStartWindow = MapStartWindow.Map;
        return _sceneService!.LoadSceneWithLoader("Map");
    }
}
