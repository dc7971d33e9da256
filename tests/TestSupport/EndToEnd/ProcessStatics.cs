using System.Reflection;
using CodeBase.Data;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.AdviceService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Shop;
using CodeBase.StaticData;
using ConsentManager.Scripts;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Utils;
using CodeBase.Logic.Notification;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using Scripts.ADS;
using Scripts.Sound;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// Puts the game's process-wide statics back to how a fresh process finds them, so that a second boot in the
/// same test process (a restart) starts like a new run of the executable. The services in the container and the
/// shared tables need no reset: every boot registers and publishes them anew. What is reset here are the
/// "first one wins" instances and the static hooks, which would otherwise still point at the previous host's
/// objects. Members are named one by one, so a rename fails here loudly rather than leaving a stale value.
/// </summary>
public static class ProcessStatics
{
    /// <summary>
    /// Leaves the process as the game's own tests expect to find it: the statics reset, every service slot the
    /// start-up fills emptied (the container has no removal), the shared tables, the consent manager and the
    /// input holder dropped. Called when an end-to-end test is done with its game.
    /// </summary>
    public static void Clear()
    {
        Reset();
        var services = AllServices.Container;
        services.RegisterSingle<IAssets>(null!);
        services.RegisterSingle<IStaticDataService>(null!);
        services.RegisterSingle<IUIFactory>(null!);
        services.RegisterSingle<IProgressService>(null!);
        services.RegisterSingle<ITrackService>(null!);
        services.RegisterSingle<ICrewService>(null!);
        services.RegisterSingle<IMapInfoService>(null!);
        services.RegisterSingle<IMoneyService>(null!);
        services.RegisterSingle<IMissionService>(null!);
        services.RegisterSingle<ISettingsService>(null!);
        services.RegisterSingle<ITrainInfoService>(null!);
        services.RegisterSingle<IFacebookService>(null!);
        services.RegisterSingle<IAppLovinService>(null!);
        services.RegisterSingle<IAdviceService>(null!);
        services.RegisterSingle<IGPGSService>(null!);
        services.RegisterSingle<IGameFactory>(null!);
        services.RegisterSingle<ICurrencyService>(null!);
        services.RegisterSingle<ISceneService>(null!);
        services.RegisterSingle<ISaveLoadService>(null!);
        services.RegisterSingle<IStoreAPIService>(null!);
        TableService.InfoTable = null;
        TableService.TrainTable = null;
        TableService.currencyTable = null;
        SafeNumberMask.Random = null;
        ClearField(typeof(UserConsentManager), "instance");
        ClearField(typeof(InputService), "_instance");
    }

    /// <summary>Puts the statics back as a fresh process has them, before a boot.</summary>
    public static void Reset()
    {
        ClearProperty(typeof(AudioManager), nameof(AudioManager.Instance));
        ClearProperty(typeof(AppsFlayerATT), nameof(AppsFlayerATT.Instance));
        ClearProperty(typeof(PushNotification), nameof(PushNotification.Instance));
        ClearProperty(typeof(CurrencyService), nameof(CurrencyService.Container));
        ClearField(typeof(AppLovinService), "_instance");
        GameplayPauseUI.changeTime = null;
        WinWindowUI.IsDubleRewardShowed = false;
        ClearField(typeof(GameplayPauseUI), "onTimeChanged");
        ClearField(typeof(TimeManager), nameof(TimeManager.Action_TimeChanged));
        PauseHolds().Clear();
        BoostersUI.ChangeBuyStatus = null;
        TutorAdjust.Checked = null;
        TutorialEngine.Runtime.Core.Tutorial.Instance = null;
        ClearField(typeof(Util), "select");
        ClearField(typeof(Util), "changeButton");
        ClearField(typeof(Util), "currentRectForConsumables");
        CodeBase.UI.Windows.MapScreen.MoneyUpdate.bankPositions.Clear();
        ClearProperty(typeof(WindowSelect), nameof(WindowSelect.CurrentCanvas));
        CodeBase.Logic.Map.CameraMapController.ChangeCameras = null;
        CodeBase.Logic.Map.CameraMapController.safeLoadParams = null;
        MissionsUI.CloseMissionList = null;
        ClearField(typeof(CodeBase.UI.Windows.MapScreen.Settings.LanguageUI), nameof(CodeBase.UI.Windows.MapScreen.Settings.LanguageUI.OnLanguageChange));
        StantionUI.onBusyChange.Clear();
        StantionUI.isBusy = false;
        GameplayWindowSelect.HideUI = null;
        GameplayWindowSelect.ShowUI = null;
        ClearField(typeof(AvailableCheck), nameof(AvailableCheck.NetworkStatusChanged));
        ClearField(typeof(CodeBase.Data.Train.TrainData), nameof(CodeBase.Data.Train.TrainData.OnShopTrainBuy));
        ClearField(typeof(CodeBase.Shop.StoreAPIService), nameof(CodeBase.Shop.StoreAPIService.onPay));
        ClearField(typeof(CodeBase.Shop.StoreAPIService), nameof(CodeBase.Shop.StoreAPIService.onInit));
        (typeof(CodeBase.Shop.StoreAPIService).GetProperty(nameof(CodeBase.Shop.StoreAPIService.isInit), Static) ?? throw Missing(typeof(CodeBase.Shop.StoreAPIService), "isInit"))
            .SetValue(null, false);
        foreach (var settingsEvent in new[]
                 {
                     nameof(SettingsInfo.onMusicToggleChanged), nameof(SettingsInfo.onSoundToggleChanged), nameof(SettingsInfo.musicVolumeChanged),
                     nameof(SettingsInfo.soundVolumeChanged), nameof(SettingsInfo.onNotificationChanged), nameof(SettingsInfo.onVibroChanged),
                 })
            ClearField(typeof(SettingsInfo), settingsEvent);
    }

    /// <summary>The time manager's pause holds: empty when nothing holds the game paused.</summary>
    public static List<Type> PauseHolds() =>
        (List<Type>)(typeof(TimeManager).GetField("_blockParents", Static)?.GetValue(null) ?? throw Missing(typeof(TimeManager), "_blockParents"));

    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static void ClearProperty(Type type, string name)
    {
        var property = type.GetProperty(name, Static) ?? throw Missing(type, name);
        var setter = property.GetSetMethod(nonPublic: true) ?? throw Missing(type, name + " setter");
        setter.Invoke(null, new object?[] { null });
    }

    private static void ClearField(Type type, string name)
    {
        var field = type.GetField(name, Static) ?? throw Missing(type, name);
        field.SetValue(null, null);
    }

    private static InvalidOperationException Missing(Type type, string name) =>
        new($"ProcessStatics: {type.Name}.{name} is gone; update the reset list.");
}
