using System.Reflection;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Utils;
using CodeBase.Logic.Notification;
using CodeBase.Logic.Tutor;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using Scripts.ADS;
using Scripts.Sound;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>
/// Puts the game's process-wide statics back to how a fresh process finds them, so that a second boot in the
/// same test process (a restart) starts like a new run of the executable. The services in the container and the
/// shared tables need no reset: every boot registers and publishes them anew. What is reset here are the
/// "first one wins" instances and the static hooks, which would otherwise still point at the previous host's
/// objects. Members are named one by one, so a rename fails here loudly rather than leaving a stale value.
/// </summary>
internal static class ProcessStatics
{
    public static void Reset()
    {
        ClearProperty(typeof(AudioManager), nameof(AudioManager.Instance));
        ClearProperty(typeof(AppsFlayerATT), nameof(AppsFlayerATT.Instance));
        ClearProperty(typeof(PushNotification), nameof(PushNotification.Instance));
        ClearProperty(typeof(CurrencyService), nameof(CurrencyService.Container));
        ClearField(typeof(AppLovinService), "_instance");
        GameplayPauseUI.changeTime = null;
        ClearField(typeof(GameplayPauseUI), "onTimeChanged");
        ClearField(typeof(TimeManager), nameof(TimeManager.Action_TimeChanged));
        PauseHolds().Clear();
        BoostersUI.ChangeBuyStatus = null;
        TutorAdjust.Checked = null;
        ClearField(typeof(Util), "select");
        ClearField(typeof(Util), "changeButton");
        ClearField(typeof(Util), "currentRectForConsumables");
        CodeBase.Logic.Map.MoneyUpdate.bankPositions.Clear();
        ClearProperty(typeof(WindowSelect), nameof(WindowSelect.CurrentCanvas));
        GameplayWindowSelect.HideUI = null;
        GameplayWindowSelect.ShowUI = null;
        ClearField(typeof(AvailableCheck), nameof(AvailableCheck.NetworkStatusChanged));
        ClearField(typeof(TrainData), nameof(TrainData.OnShopTrainBuy));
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
