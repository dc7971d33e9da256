using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.Offers;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The side-quest window of a mid-way station: one tab per quest of the station's day, the panel of the selected
/// quest, the day's progress slider and the streak chests. The game stands still while it is open.
/// </summary>
public partial class MissionUI : Component
{
    /// <summary>The station whose quests are shown when the current station has no id above 0.</summary>
    public const int FallbackStantionId = 21;

    /// <summary>How many taken quests the selection skips before it gives up.</summary>
    public const int SelectAttempts = 6;

    public List<MissionButton> missionSwitchButtons = new();
    public List<ExtraBonus> extraBonuses = new();
    public GameObject? missionWindow;
    public GameObject? blockingImage;
    public NButton.NButton? exitButton;
    public MissionConnect? missionConnect;
    public MissionAdd? missionAdd;
    public MissionUpdate? missionUpdate;
    public Train_manager? trainManager;
    public SliderMover? sliderMover;

    /// <summary>The note shown in place of the tabs and panels when the station has no quest today.</summary>
    public GameObject? noQuests;

    /// <summary>The localisation tables for the tab names; given by the scene.</summary>
    public ILocalization? localization;

    private List<SideQuest>? selectedMissions;
    private IMissionService? _missionService;
    private ITrainInfoService? _trainInfoService;
    private ITrackService? _trackService;
    private IMoneyService? _moneyService;
    private IMapInfoService? _mapInfoService;
    private ISaveLoadService? _saveLoadService;
    private TrainController? connectedTrain;
    private int selectedIdWayStantion;
    private Dictionary<int, List<SideQuest>?>? currentSideQuests;

    /// <summary>The id of the station whose quests are shown.</summary>
    public int SelectedIdWayStantion => selectedIdWayStantion;

    /// <summary>The quests of the station the window is open for.</summary>
    public IReadOnlyList<SideQuest>? SelectedMissions => selectedMissions;

    public void Initialize()
    {
        var services = AllServices.Container;
        _mapInfoService = services.Single<IMapInfoService>();
        _missionService = services.Single<IMissionService>();
        _trainInfoService = services.Single<ITrainInfoService>();
        _trackService = services.Single<ITrackService>();
        _moneyService = services.Single<IMoneyService>();
        _saveLoadService = services.Single<ISaveLoadService>();
        missionAdd?.Initialize();
        exitButton?.OnClick.AddListener(Close);
        InitializeBonuses();
        CheckSides();
        connectedTrain = _trainInfoService != null && _trainInfoService.TryGetCurrentTrainController(out var train)
            ? train as TrainController
            : null;
    }

    /// <summary>Keeps the first quest list handed over for a station; a second one is refused and logged.</summary>
    public void AddNewQuest(int id, List<SideQuest>? quests)
    {
        currentSideQuests ??= new Dictionary<int, List<SideQuest>?>();
        if (!currentSideQuests.TryAdd(id, quests))
            Log.Error("MissionUI->TryTo add secondQuests to id: " + id);
    }

    public void InitializeBonuses()
    {
        var bonuses = TableService.InfoTable?.missionEventBonuses;
        if (bonuses == null || _missionService == null)
            return;
        for (var i = 0; i < extraBonuses.Count && i < bonuses.Count; i++)
            extraBonuses[i].SetStatus(bonuses[i], _missionService.GetInfoForBonus(bonuses[i].id));
    }

    /// <summary>Stores the fallback station's quests unless they are stored already.</summary>
    public void CheckSides()
    {
        currentSideQuests ??= new Dictionary<int, List<SideQuest>?>();
        if (!currentSideQuests.ContainsKey(FallbackStantionId))
            currentSideQuests[FallbackStantionId] = _missionService?.GetDailyMissionsForCity(FallbackStantionId);
    }

    /// <summary>True while the window shows and holds the pause.</summary>
    public bool IsOpen => _holdsPause;

    private bool _holdsPause;

    /// <summary>Opens on the current station's quests; takes one pause hold once the window shows.</summary>
    public void Open() => OpenAsync().Forget(Log);

    private async Task OpenAsync()
    {
        var current = _trackService!.GetSceneInfo().currentStantionType;
        selectedIdWayStantion = current.id > 0 ? current.id : FallbackStantionId;
        await InitializeMissions();
        // The station window can close while the quests load (the locomotive moved off): nothing shows then, so
        // no hold is taken that no close button could give back.
        if (!GameObject.ActiveInHierarchy || _holdsPause)
            return;
        missionWindow?.SetActive(true);
        blockingImage?.SetActive(true);
        _holdsPause = true;
        GameplayPauseUI.changeTime?.Invoke(0);
    }

    /// <summary>Hides the window and gives back its pause hold, once.</summary>
    public void Close()
    {
        missionWindow?.SetActive(false);
        blockingImage?.SetActive(false);
        if (!_holdsPause)
            return;
        _holdsPause = false;
        GameplayPauseUI.changeTime?.Invoke(1);
    }

    // The station window closing under an open quest window hides it with no way to press its close button.
    protected override void OnDisable() => Close();

    public async Task InitializeMissions()
    {
        await InitializeSlider();
        LoadMissions();
    }

    public Task InitializeSlider() =>
        sliderMover?.Set(_trackService!.GetSceneInfo().CurrentDailyMissions, false) ?? Task.CompletedTask;

    /// <summary>The quests stored for the shown station, else those stored under id 0, else none.</summary>
    public List<SideQuest>? GetMissions()
    {
        if (currentSideQuests == null)
            return null;
        if (currentSideQuests.TryGetValue(selectedIdWayStantion, out var quests))
            return quests;
        return currentSideQuests.TryGetValue(0, out var fallback) ? fallback : null;
    }
}
