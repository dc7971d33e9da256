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
using TutorialEngine.Runtime.Core;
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
        if (!_serializer.TryDeserialize<PlayerProgress>(bytes, out var loaded, out var error, out _) || !KeepsLinks(loaded!, out error))
        {
            // A slot the picker made the slot in use would be written over by the next cloud save: its text is kept first.
            _cloud.SetAsideSlot(slotName, bytes);
            _log.Error("SaveLoadService->The cloud slot \"" + FolderSaveSlots.SafeName(slotName) + "\" could not be read (" + error + "); nothing was loaded.");
            return false;
        }
        var restorePurchases = ThisDevicePurchases();
        if (!MergeStored(Encoding.UTF8.GetString(bytes), local: false))
            return false;
        restorePurchases();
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

    /// <summary>
    /// What the player bought on this device, to be put back after a slot's text is merged: a slot can claim
    /// purchases, it cannot grant them.
    /// </summary>
    private Action ThisDevicePurchases()
    {
        var live = _progressService.Progress;
        var (isBuy, noAds, freeLoad) = (live.availableCheck.isBuy, live.availableCheck.IsNoAds, live.availableCheck.FreeAutoLoad);
        var paid = new List<string>(live.money.StorePayedItem);
        var noAdsUntil = live.timerInfo.daysForNoAds;
        return () =>
        {
            var progress = _progressService.Progress;
            progress.availableCheck.isBuy = isBuy;
            progress.availableCheck.IsNoAds = noAds;
            progress.availableCheck.FreeAutoLoad = freeLoad;
            progress.money.StorePayedItem = paid;
            progress.timerInfo.daysForNoAds = noAdsUntil;
        };
    }

    /// <summary>
    /// Merges a stored text into the live record all at once or not at all. The merge is first rehearsed on a copy
    /// of the live record; only when that copy took the whole text is the live record switched over, so a record
    /// that cannot be merged leaves none merged. A text not taken whole is kept aside, and the game goes on with the
    /// live record as it was.
    /// </summary>
    /// <returns>Whether the text was merged.</returns>
    private bool MergeStored(string text, bool local)
    {
        var source = local ? "saved progress" : "cloud copy";
        var bytes = Encoding.UTF8.GetBytes(text);
        if (!_serializer.TryDeserialize<PlayerProgress>(bytes, out var loaded, out var error, out var unknown)
            || !KeepsLinks(loaded!, out error))
        {
            SetAside(text, "The " + source + " could not be read (" + error + ")", "the game goes on without it");
            return false;
        }
        if (unknown.Count > 0)
        {
            // The next save drops these members: the text as it was stays aside, so a renamed member is not lost.
            foreach (var member in unknown)
                _log.Error("SaveLoadService->The " + source + " holds the member \"" + member + "\", which no record has.");
            SetAside(text, "The " + source + " holds members no record has", "what the records know is loaded");
        }

        var progress = _progressService.Progress;
        try
        {
            Rehearsed(progress).SetFromProgress(loaded!);
        }
        catch (Exception e)
        {
            _log.Exception(e);
            SetAside(text, "The " + source + " could not be merged (" + e.Message + ")", "the game goes on with the record as it was");
            return false;
        }

        // The rehearsal took every record of the same text; a fresh read of it is switched in for the live one.
        _serializer.TryDeserialize<PlayerProgress>(bytes, out var switched, out _);
        progress.SetFromProgress(switched!, _log);
        _tutorial.SetDataFromDataManager(progress.scenesInfo.tutorialSaveData);
        return true;
    }

    /// <summary>A copy of the live record as it would be stored: nothing subscribes to it and no booster runs on it.</summary>
    private PlayerProgress Rehearsed(PlayerProgress live)
    {
        if (!_serializer.TryDeserialize<PlayerProgress>(_serializer.Serialize(live), out var copy, out var error))
            throw new InvalidOperationException("The live progress does not read back: " + error);
        return copy!;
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

    /// <summary>
    /// Keeps a stored text that is not loaded whole under a key of its own, which no save overwrites, so neither
    /// the next save nor the next cloud copy loses it. The same text already kept is not kept twice.
    /// </summary>
    private void SetAside(string text, string what, string outcome)
    {
        var key = CORRUPT_PROGRESS_KEY;
        for (var n = 1; _preferences.HasKey(key) && _preferences.GetString(key) != text; n++)
            key = CORRUPT_PROGRESS_KEY + n;
        _preferences.SetString(key, text);
        _preferences.Save();
        _log.Error("SaveLoadService->" + what + "; it is kept under \"" + key + "\" and " + outcome + ".");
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
