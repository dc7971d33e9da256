using System.Globalization;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The income panel of the missions panel for a built special object: its rate and storage limit, the amount
/// gathered so far on the progress bar, and the take button.
/// </summary>
public class MissionsPassiveIncomeUI : Component
{
    /// <summary>The description; its <see cref="Localize"/> term is chosen by the object and holds "${moneyPerHour}" and "${moneyPerDay}".</summary>
    public Label? describeText;

    public Label? collectedText;
    public Image? collectableImageTop;
    public Image? collectableImageBot;
    public NButton.NButton? selectButton;

    /// <summary>True while a take runs.</summary>
    public bool isTaking;

    private MissionsUI? _missionsUI;
    private MenuCamera? _menuCamera;
    private MissionsProgressBar? _progressBar;
    private ITrackService? _trackService;

    public void Initialize(MissionsUI missionUI, MenuCamera? menuCamera, MissionsProgressBar? progressBar, ITrackService trackService)
    {
        _missionsUI = missionUI;
        _menuCamera = menuCamera;
        _progressBar = progressBar;
        _trackService = trackService;
    }

    /// <summary>Fills and opens the panel for the object; an object whose collect marker shows is collected there instead.</summary>
    public void OpenBonusWindow(SpecialStantion specialStantion) => OpenBonus(specialStantion).Forget(Log);

    /// <summary>The description term of an object id.</summary>
    public static string SetGeneratingTerm(int id) => id switch
    {
        15 => "cityUniq05Open",
        14 => "cityUniq04Open",
        _ => "cityUniq02Open",
    };

    /// <summary>Sets the description's term and fills in the rate and the limit.</summary>
    public void SetTerm(string term, SpecialInfo info)
    {
        if (describeText == null)
            return;
        string Fill(string text) => text
            .Replace("${moneyPerHour}", info.valuePerHour.ToString(CultureInfo.CurrentCulture))
            .Replace("${moneyPerDay}", info.maxValue.ToString(CultureInfo.CurrentCulture));
        if (describeText.GetComponent<Localize>() is { } localize)
        {
            localize.Term = term;
            localize.Fill = Fill;
            localize.Apply();
        }
        else
        {
            describeText.Text = Fill(term);
        }
    }

    /// <summary>Reads the income so far, binds the take button and follows the income timer; without either the no-internet window offers a retry.</summary>
    public async Task SetBonusSlider(SpecialStantion specialStantion, SpecialInfo info)
    {
        var slider = _progressBar?.slider;
        if (slider != null)
            slider.MaxValue = info.maxValue;
        var (ok, amount) = await Track.TryGetBonusValue(specialStantion.cityId, false);
        if (!ok)
        {
            if (slider != null)
                slider.Value = 0;
            Missions.CloseMissionMenu();
            Missions.ShowNoInternet((() => SetBonusSlider(specialStantion, info).Forget(Log), Missions.CloseMissionMenu));
            return;
        }

        var count = amount?.consumableCount ?? 0;
        if (slider != null)
            slider.Value = count;
        if (count == 0 && collectedText != null)
            collectedText.Text = "0";
        UpdateSlider(0, count);
        selectButton?.AddAndRemoveOthersListeners(() => TakeValue(specialStantion).Forget(Log));
        var icon = UiPictures.Consumable(Host, info.type);
        if (collectableImageTop != null)
            collectableImageTop.Sprite = icon;
        if (collectableImageBot != null)
            collectableImageBot.Sprite = icon;
        Track.SubscribeToBonusTimer(specialStantion.cityId, UpdateSlider);
        Missions.OnCloseEvents.Add(() => RemoveSubcribe(specialStantion));
    }

    /// <summary>An income notification: the bar and the count; the take button works once the lock is over and there is something.</summary>
    public void UpdateSlider(int lockSeconds, int amount)
    {
        if (_progressBar?.slider is { } slider)
        {
            slider.Value = amount;
            if (_progressBar.sliderText != null)
                _progressBar.sliderText.Text = slider.Value.ToString(CultureInfo.CurrentCulture) + "/" + slider.MaxValue.ToString(CultureInfo.CurrentCulture);
        }

        if (collectedText != null)
            collectedText.Text = amount.ToString();
        selectButton?.SetInteractable(lockSeconds < 1 && amount > 0);
    }

    public void RemoveSubcribe(SpecialStantion specialStantion) => _trackService?.UnsubscribeTimer(specialStantion, UpdateSlider);

    /// <summary>The missions panel closes: the collect marker shows when there is something to take.</summary>
    public void CheckStantion() => CheckMarker().Forget(Log);

    /// <summary>
    /// The take button: collects the income the way the map marker does (renewed timer and lock, reminder,
    /// saved), flies it from the button, hides the marker and closes the panel. Without trusted time the panel
    /// only closes.
    /// </summary>
    public async Task TakeValue(SpecialStantion specialStantion)
    {
        if (isTaking)
            return;
        isTaking = true;
        try
        {
            var missions = Missions;
            if (!await Track.IsActualTimeNow())
            {
                missions.CloseMissionMenu();
                return;
            }

            var from = selectButton?.Transform.Position ?? Transform.Position;
            if (missions.mapController?.timerController is { } timers)
                await timers.CollectIncome(specialStantion, from);
            // Taken: nothing is left, so the marker update on close keeps the collect marker hidden.
            selectButton?.SetInteractable(false);
            if (missions.connectedStantion is SpecialStantion { IsGeneratingSomething: true } shown)
                await shown.ChangeTimer(false);
            missions.CloseMissionMenu();
        }
        finally
        {
            isTaking = false;
        }
    }

    private async Task OpenBonus(SpecialStantion specialStantion)
    {
        if (specialStantion.collectableTimer is { } marker && marker.GameObject.ActiveInHierarchy)
            return;
        var missions = Missions;
        if (Track.TryGetSpecialInfo(specialStantion.cityId, out var info) && info != null)
        {
            SetTerm(SetGeneratingTerm(specialStantion.cityId), info);
            await SetBonusSlider(specialStantion, info);
            if (_menuCamera != null)
                await _menuCamera.SelectSharedPoint(new List<SpecialStantion> { specialStantion });
            missions.OpenMissionUI();
        }

        missions.OnCloseEvents.Add(CheckStantion);
    }

    private async Task CheckMarker()
    {
        if (_missionsUI?.connectedStantion is SpecialStantion { IsGeneratingSomething: true } stantion)
            await stantion.ChangeTimer(selectButton?.IsInteractable ?? false);
    }

    private MissionsUI Missions => _missionsUI ?? throw new InvalidOperationException("MissionsPassiveIncomeUI: used before Initialize.");

    private ITrackService Track => _trackService ?? throw new InvalidOperationException("MissionsPassiveIncomeUI: used before Initialize.");
}
