using CodeBase.Data.Train;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Logic.Gameplay;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The station window, shown while the locomotive stands in a start or mid-way station: repair (through the
/// repair popup) and, at mid-way stations, the side quests. Both buttons hide while the train is being changed or
/// the scene is being left (the static busy flag).
/// </summary>
public class StantionUI : WindowBase
{
    /// <summary>Health at or below which the repair button shows.</summary>
    public const double RepairShowHealth = 0.95;

    private static bool _isBisy;

    /// <summary>Told the new value on every set of <see cref="isBusy"/>.</summary>
    public static List<Action<bool>> onBusyChange = new();

    public NButton.NButton? repairButton;
    public NButton.NButton? missionButton;
    public RepairStatusUI? repairStatusUI;
    public MissionUI? missionUI;
    public TowTrainUI? towTrainUI;

    private ITrainInfoService? _trainInfoService;
    private ITrackService? _trackService;
    private ISaveLoadService? _saveLoadService;
    private TrainController? trainController;
    private StoredTrain? storedTrain;
    private TrainController? _hpSubscribed;

    /// <summary>While true both buttons stay hidden; outlives the scene. Every set tells <see cref="onBusyChange"/>.</summary>
    public static bool isBusy
    {
        get => _isBisy;
        set
        {
            _isBisy = value;
            foreach (var handler in onBusyChange.ToArray())
                handler(value);
        }
    }

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        isBusy = false;
        var services = AllServices.Container;
        _trainInfoService = services.Single<ITrainInfoService>();
        _trackService = services.Single<ITrackService>();
        _saveLoadService = services.Single<ISaveLoadService>();
        trainController = _trainInfoService != null && _trainInfoService.TryGetCurrentTrainController(out var train)
            ? train as TrainController
            : null;
        InitializeButtons();
        onBusyChange.Add(UpdateButtons);
    }

    private void InitializeButtons()
    {
        if (trainController == null)
        {
            Log.Error("StantionUI->Нету контроллера поезда");
            return;
        }
        repairButton!.OnClick.RemoveAllListeners();
        missionButton!.OnClick.RemoveAllListeners();
        missionUI?.Initialize();
        _trainInfoService!.TryGetStoredTrain(trainController.id_data, out storedTrain);
        var train = trainController;
        repairButton.OnClick.AddListener(() =>
        {
            GameplayPauseUI.changeTime?.Invoke(0);
            var hp = train.GetHP();
            repairStatusUI?.Initialize(hp, storedTrain?.GetRepairCost(hp) ?? 0, () => RepairTrain(train));
        });
        missionButton.OnClick.AddListener(OpenMissionMenu);
    }

    /// <summary>Runs on every show request, every physics step while the train stands in the zone: refreshes both buttons.</summary>
    public override async Task Open()
    {
        if (trainController != null && !trainController.IsDestroyed)
        {
            SubscribeHp(trainController);
            CheckRepairShow(trainController.GetHP());
            CheckMissionShow();
        }
        await base.Open();
    }

    public override async Task Close()
    {
        SubscribeHp(null);
        await base.Close();
    }

    public override void CleanUp()
    {
        onBusyChange.Remove(UpdateButtons);
        base.CleanUp();
    }

    public void OpenMissionMenu() => missionUI?.Open();

    /// <summary>Shown exactly when not busy, not paused and the health is at most 0.95.</summary>
    public void CheckRepairShow(float hp) =>
        repairButton?.GameObject.SetActive(!isBusy && Time.TimeScale != 0 && hp <= RepairShowHealth);

    /// <summary>Shown exactly when not busy, not paused and the locomotive stands at a mid-way station with quests.</summary>
    public void CheckMissionShow()
    {
        if (missionButton == null)
            return;
        if (isBusy || Time.TimeScale == 0)
        {
            missionButton.GameObject.SetActive(false);
            return;
        }
        missionButton.GameObject.SetActive(_trackService!.GetSceneInfo().currentStantionType.type == StantionType.MidStantion);
    }

    /// <summary>Hides both buttons when the flag is raised; they come back with the next open step.</summary>
    public void UpdateButtons(bool busy)
    {
        if (!busy || IsDestroyed)
            return;
        repairButton?.GameObject.SetActive(false);
        missionButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// After a paid repair: heal, send a coupled tow away without braking, save. The pause hold of the repair tap
    /// is the popup's to give back when it closes, once.
    /// </summary>
    public void RepairTrain(TrainController train)
    {
        train.RepairTrain();
        towTrainUI?.DisconectAndAway(true).Forget(Log);
        _saveLoadService!.SaveProgress(true);
    }

    // The open step runs on every physics step of a stand: following the same locomotive again changes nothing.
    private void SubscribeHp(TrainController? train)
    {
        if (train == _hpSubscribed)
            return;
        if (_hpSubscribed != null)
            _hpSubscribed.OnHpChanged -= CheckRepairShow;
        _hpSubscribed = train;
        if (train != null)
            train.OnHpChanged += CheckRepairShow;
    }
}
