using System.Text;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.SaveLoadService;

/// <summary>
/// Writes the live progress to the preference store (and the cloud slot when asked) and merges a stored copy into
/// it: the local save at start-up, followed by the cloud sign-in and slot choice, or a cloud slot later on.
/// </summary>
public class SaveLoadService : ISaveLoadService
{
    public const string PROGRESS_DATA_KEY = "Progress";
    public const string INTEGRITY_KEY = "Save2";

    /// <summary>Where a local save that cannot be read is set aside; further ones get a number after it.</summary>
    public const string CORRUPT_PROGRESS_KEY = "ProgressCorrupt";

    private readonly IProgressService _progressService;
    private readonly IGameFactory _gameFactory;
    private readonly ISceneService _sceneService;
    private readonly IGPGSService _cloud;
    private readonly ITrackService _trackService;
    private readonly ICrewService _crewService;
    private readonly IMissionService _missionService;
    private readonly ITrainInfoService _trainInfoService;
    private readonly ITutorialSaveData _tutorial;
    private readonly IPreferenceStore _preferences;
    private readonly SceneManager _scenes;
    private readonly Log _log;
    private readonly ushort _salt;
    private readonly ObjectGraphSerializer _serializer = new(StoredTrainDetailsData.DetailRecords);

    public SaveLoadService(
        IProgressService progressService,
        IGameFactory gameFactory,
        ISceneService sceneService,
        IGPGSService cloud,
        ITrackService trackService,
        ICrewService crewService,
        IMissionService missionService,
        ITrainInfoService trainInfoService,
        ITutorialSaveData tutorial,
        IPreferenceStore preferences,
        GameHost host,
        SaveLoadSettings settings)
    {
        _progressService = progressService;
        _gameFactory = gameFactory;
        _sceneService = sceneService;
        _cloud = cloud;
        _trackService = trackService;
        _crewService = crewService;
        _missionService = missionService;
        _trainInfoService = trainInfoService;
        _tutorial = tutorial;
        _preferences = preferences;
        _scenes = host.Scenes;
        _log = host.Log;
        _salt = settings.IntegritySalt;
        _tutorial.Action_SaveData += UpdateTutorData;
    }

    public Action? onGPAuth { get; set; }

    public Action? onGPLoadedData { get; set; }

    public bool IsAuthTry() => false;

    public bool IsCloudLoadTry() => false;

    public void SaveProgress(bool sendCloud)
    {
        var progress = _progressService.Progress;
        _gameFactory.ResetNull();
        foreach (var writer in _gameFactory.ProgressWriters)
            writer.UpdateProgress(progress);

        var bytes = _serializer.Serialize(progress);
        var text = Encoding.UTF8.GetString(bytes);
        _log.Info("Сохранение данных");
        _preferences.SetString(INTEGRITY_KEY, SaveIntegrity.Value(text, _salt));
        _preferences.SetString(PROGRESS_DATA_KEY, text);
        // The store writes its file atomically and reports a failed write itself; the previous save stays whole.
        _preferences.Save();

        // The local save never waits on or depends on the cloud copy, which comes after it.
        if (progress.availableCheck.GooglePlayServices && sendCloud && _cloud.IsAuthenticated)
            WriteCloudCopy(bytes);
    }

    private void WriteCloudCopy(byte[] bytes)
    {
        try
        {
            _cloud.WriteSaveData(bytes);
        }
        catch (Exception e)
        {
            _log.Error("SaveLoadService->The cloud copy was not written (the local save was): " + e.Message);
        }
    }

    public void LoadProgress(string CloudJson)
    {
        _log.Info("Загрузка данных");
        var local = string.IsNullOrEmpty(CloudJson);
        var text = local ? _preferences.GetString(PROGRESS_DATA_KEY, "") : CloudJson;
        if (text.Length > 0)
            MergeStored(text, local);
        if (local)
            StartCloudSignIn();

        AfterLoad();
    }

    public bool LoadCloudSlot(string slotName, byte[] bytes)
    {
        if (bytes.Length == 0)
            return false;
        if (!TryRead(bytes, out var loaded, out var error))
        {
            // A slot the picker made the slot in use would be written over by the next cloud save: its text is kept first.
            _cloud.SetAsideSlot(slotName, bytes);
            _log.Error("SaveLoadService->The cloud slot \"" + FolderSaveSlots.SafeName(slotName) + "\" could not be read (" + error + "); nothing was loaded.");
            return false;
        }
        KeepThisDevicePurchases(loaded);
        Merge(loaded);
        // The slot loaded is the slot the next cloud saves go to.
        if (FolderSaveSlots.IsUsable(slotName))
            _progressService.Progress.availableCheck.SaveSloteName = FolderSaveSlots.SafeName(slotName);
        AfterLoad();
        return true;
    }

    public void LoadProgressWithRestart(string fileName) =>
        // The saves screen hands over a slot's file name, not its text: the slot is read first.
        _cloud.ReadSaveData(fileName, (status, bytes) =>
        {
            if (status != SavedGameRequestStatus.Success || bytes == null || bytes.Length == 0)
            {
                _log.Error("SaveLoadService->The cloud slot \"" + FolderSaveSlots.SafeName(fileName) + "\" could not be read (" + status + "); nothing was loaded.");
                return;
            }
            if (!LoadCloudSlot(fileName, bytes))
                return;
            if (_scenes.ActiveScene is { } active)
                _sceneService.LoadSceneWithLoader(active.Name).Forget(_log);
        });

    private void AfterLoad()
    {
        _trackService.SetStartMapWindow(MapStartWindow.Map);
        _trainInfoService.LoadTrains();
        _missionService.CheckGivenMissions();
        _crewService.UpdateProgress();
    }

    /// <summary>The reader of every stored text: a whole progress record whose links hold, apart from the live one.</summary>
    private bool TryRead(byte[] bytes, out PlayerProgress loaded, out string error)
    {
        if (_serializer.TryDeserialize<PlayerProgress>(bytes, out var read, out var readError) && KeepsLinks(read!, out readError))
        {
            loaded = read!;
            error = "";
            return true;
        }
        loaded = null!;
        error = readError ?? "unreadable";
        return false;
    }

    /// <summary>
    /// What the player bought on this device stays as this device's store recorded it: a slot's text can claim
    /// purchases, it cannot grant them.
    /// </summary>
    private void KeepThisDevicePurchases(PlayerProgress loaded)
    {
        var live = _progressService.Progress;
        if (loaded.availableCheck != null && live.availableCheck != null)
        {
            loaded.availableCheck.isBuy = live.availableCheck.isBuy;
            loaded.availableCheck.IsNoAds = live.availableCheck.IsNoAds;
            loaded.availableCheck.FreeAutoLoad = live.availableCheck.FreeAutoLoad;
        }
        if (loaded.money != null && live.money != null)
            loaded.money.StorePayedItem = new List<string>(live.money.StorePayedItem);
        if (loaded.timerInfo != null && live.timerInfo != null)
            loaded.timerInfo.daysForNoAds = live.timerInfo.daysForNoAds;
    }

    private void MergeStored(string text, bool local)
    {
        if (!TryRead(Encoding.UTF8.GetBytes(text), out var loaded, out var error))
        {
            if (local)
                SetAside(text, error);
            else
                _log.Error("SaveLoadService->The cloud copy could not be read and was not loaded: " + error);
            return;
        }
        Merge(loaded);
    }

    private void Merge(PlayerProgress loaded)
    {
        var progress = _progressService.Progress;
        try
        {
            progress.SetFromProgress(loaded);
        }
        catch (Exception e)
        {
            // The records are merged one after another; those merged so far stay, the live record stays usable.
            _log.Exception(e);
            return;
        }
        _tutorial.SetDataFromDataManager(progress.scenesInfo.tutorialSaveData);
    }

    /// <summary>The merge makes the stored current locomotive and active driver current; both must be owned.</summary>
    private static bool KeepsLinks(PlayerProgress loaded, out string? error)
    {
        error = null;
        var trains = loaded.trainData;
        if (trains?.openedTrains != null && !trains.openedTrains.ContainsKey(trains.currentId))
            error = "the current locomotive " + trains.currentId + " is not owned";
        var crew = loaded.crewInfo;
        if (crew != null && crew.ActiveCrewMemberId != 0 && crew.crewMembers?.ContainsKey(crew.ActiveCrewMemberId) != true)
            error = "the active driver " + crew.ActiveCrewMemberId + " is not owned";
        return error == null;
    }

    /// <summary>Keeps an unreadable local save under its own key, so the game goes on with a fresh record and the old save is not lost.</summary>
    private void SetAside(string text, string error)
    {
        var key = CORRUPT_PROGRESS_KEY;
        for (var n = 1; _preferences.HasKey(key) && _preferences.GetString(key) != text; n++)
            key = CORRUPT_PROGRESS_KEY + n;
        _preferences.SetString(key, text);
        _preferences.Save();
        _log.Error("SaveLoadService->The saved progress could not be read (" + error + "); it is kept under \"" + key + "\" and the game goes on with a fresh record.");
    }

    private void StartCloudSignIn()
    {
        var check = _progressService.Progress.availableCheck;
        _cloud.Auth((signedIn, sameAccount) =>
        {
            onGPAuth?.Invoke();
            if (signedIn && !(sameAccount && check.isCloudLoad))
            {
                _log.Info("GPGS: Авторизация " + signedIn + " загрузка уже была " + check.isCloudLoad + " старый аккаунт " + sameAccount);
                _cloud.ShowSavesUI(OnSlotRead, OnNewSlot, true);
                return;
            }
            onGPLoadedData?.Invoke();
        }, check.Account);
    }

    private void OnSlotRead(SavedGameRequestStatus status, byte[] bytes)
    {
        if (status == SavedGameRequestStatus.Success && bytes is { Length: > 0 })
        {
            var check = _progressService.Progress.availableCheck;
            check.isCloudLoad = true;
            check.Account = _cloud.UserId;
            // The picker has made the chosen slot the slot in use.
            LoadCloudSlot(check.SaveSloteName ?? "", bytes);
        }
        onGPLoadedData?.Invoke();
    }

    private void OnNewSlot()
    {
        _log.Info("GPGS: была создана новая игра");
        var check = _progressService.Progress.availableCheck;
        check.isCloudLoad = true;
        check.Account = _cloud.UserId;
        onGPLoadedData?.Invoke();
    }

    private void UpdateTutorData(TutorialData data)
    {
        try
        {
            _progressService.Progress.scenesInfo.tutorialSaveData = data;
            SaveProgress(false);
        }
        catch (Exception e)
        {
            _log.Exception(e);
        }
    }
}
