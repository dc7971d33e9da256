using System.Globalization;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The result screen of a broken-down run: once the crashed train stands, it shows how far it got, pays a
/// consolation of experience points for the distance, and offers a tow for a rewarded ad or for gold.
/// </summary>
public class LoseWindowUI : WindowBase, IPerkReliable
{
    public const string TowWindowName = "TowTrainUI";
    public const string TowAdPlacement = "TowAdd";
    public const string DistanceUnit = " км";

    public Slider? hpSlider;
    public Slider? lenghtSlider;
    public NButton.NButton? addTowButton;
    public NButton.NButton? moneyTowButton;
    public MapTrackSlider? mapTrackSlider;
    public ITextLabel? experienceCount;
    public ITextLabel? lenghtText;
    public ITextLabel? costTowText;
    public GameplayButtons? gameplayButtons;

    private int experienceGain;
    private int costTow;
    private Dictionary<Perk_Type, float> connectedPerks = new();
    private TrainController? connectedTrain;
    private CancellationTokenSource? cts;

    private IMoneyService? _moneyService;
    private IMissionService? _missionService;
    private ISaveLoadService? _saveLoadService;
    private ITrainInfoService? _trainInfoService;
    private ICrewService? _crewService;

    /// <summary>A wait for the crashed train to stop is under way; a crash meanwhile is ignored.</summary>
    public bool IsWaitingForStop { get; private set; }

    /// <summary>The consolation experience after the perk multiplier.</summary>
    public int ExperienceGain => experienceGain;

    public int CostTow => costTow;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var services = AllServices.Container;
        _moneyService = services.Single<IMoneyService>();
        _missionService = services.Single<IMissionService>();
        _saveLoadService = services.Single<ISaveLoadService>();
        _trainInfoService = services.Single<ITrainInfoService>();
        _crewService = services.Single<ICrewService>();
        UpdateAllPerkValues();
        connectedTrain = _trainInfoService != null && _trainInfoService.TryGetCurrentTrainController(out var train)
            ? train as TrainController
            : null;
        SetCostTow(_moneyService.GetTowCost());
        if (connectedTrain != null)
            connectedTrain.OnCrushed += OnCrushed;
        if (hpSlider != null)
            hpSlider.Value = 0;
    }

    /// <summary>The MasterOfLogistic multiplier of the current crew member's open perk, else 1.</summary>
    public virtual void UpdateAllPerkValues()
    {
        connectedPerks = new Dictionary<Perk_Type, float> { [Perk_Type.MasterOfLogistic] = 1 };
        if (_crewService?.GetCurrentCrewMember() is { } member && member.IsPerkAvailable(Perk_Type.MasterOfLogistic, out var perk))
            connectedPerks[Perk_Type.MasterOfLogistic] = perk!.GetCurrentPercent();
    }

    public void SetCostTow(int value)
    {
        costTow = _moneyService!.GetTowCost();
        if (costTowText != null)
            costTowText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void OnCrushed() => WaitForOpen().Forget(Log);

    /// <summary>Waits until the crashed train has been forced to a stand, then shows this window alone.</summary>
    public async Task WaitForOpen()
    {
        if (IsWaitingForStop || connectedTrain == null)
            return;
        IsWaitingForStop = true;
        cts?.Cancel();
        cts = new CancellationTokenSource();
        var train = connectedTrain;
        await train.StopTrain(cts.Token, () =>
        {
            windowSelector?.ShowWindowAndCloseOthers(GameObject.Name);
            train.AutoPilot = false;
            IsWaitingForStop = false;
        });
    }

    /// <summary>Opens only for a broken locomotive: pauses, shows the distance and the consolation, offers the tow.</summary>
    public override async Task Open()
    {
        if (connectedTrain != null && connectedTrain.GetHP() > 0)
            return;
        GameplayPauseUI.changeTime?.Invoke(0);
        InitializeExperienceCount();
        InitializeSlider();
        _missionService!.ClearSideQuests();
        if (connectedTrain != null)
            SaveTrainParams(connectedTrain);
        else
            Log.Error("LoseWindowUI->No train controller");
        gameplayButtons!.Initialize(GetXp, false);
        RefreshValues();
        if (windowSelector is GameplayWindowSelect gameplay)
            gameplay.LastOpenedWindow = this;
        await base.Open();
        await gameplayButtons.AnimateButton();
    }

    /// <summary>The metres travelled times the table's experience per metre, at least 1, times the perk.</summary>
    public void InitializeExperienceCount()
    {
        var metres = mapTrackSlider?.GetPassedDistanceInMeters() ?? 0;
        var modifier = TableService.InfoTable?.GetModifierForDistance() ?? 100f / 300f;
        var baseExperience = (int)(metres * modifier);
        if (baseExperience == 0)
            baseExperience = 1;
        experienceGain = (int)(connectedPerks[Perk_Type.MasterOfLogistic] * baseExperience);
        if (experienceCount != null)
            experienceCount.Text = "+" + experienceGain.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The route bar in km: travelled of total, and the text "travelled км / total км".</summary>
    public void InitializeSlider()
    {
        var total = (float)(mapTrackSlider?.GetMaxDistance() ?? 0);
        var passed = (float)(mapTrackSlider?.GetPassedDistance() ?? 0);
        if (lenghtSlider != null)
        {
            lenghtSlider.MaxValue = total;
            lenghtSlider.Value = passed;
        }
        if (lenghtText != null)
            lenghtText.Text = Km(passed) + DistanceUnit + " / " + Km(total) + DistanceUnit;
    }

    private static string Km(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>The tow offers: for a rewarded ad when one is ready, and for gold (the shop when short of it).</summary>
    public void RefreshValues()
    {
        var ads = AllServices.Container.Single<IAppLovinService>();
        if (addTowButton != null)
        {
            var ready = ads != null && ads.isRewardReady();
            addTowButton.GameObject.SetActive(ready);
            if (ready)
            {
                addTowButton.OnClick.RemoveAllListeners();
                addTowButton.OnClick.AddListener(() => ads!.ShowRewardAd(StartTow, TowAdPlacement));
            }
        }
        if (moneyTowButton == null)
            return;
        moneyTowButton.OnClick.RemoveAllListeners();
        moneyTowButton.OnClick.AddListener(() =>
        {
            var price = new BuyExample(_moneyService!.safeGold >= costTow, Consumables.Gold, costTow);
            Util.CheckInteractableWithShop(moneyTowButton, [price], () =>
            {
                if (_moneyService.GetGold(costTow, false))
                    StartTow();
            });
        });
    }

    /// <summary>Closes this window and hands over to the tow window.</summary>
    public void StartTow()
    {
        windowSelector?.CloseWindow(windowName);
        windowSelector?.ShowWindowAndCloseOthers(TowWindowName);
    }

    /// <summary>Run by the result buttons before leaving: the consolation goes to the wallet's experience points, then a save.</summary>
    public async Task GetXp()
    {
        var currency = AllServices.Container.Single<ICurrencyService>();
        var from = (experienceCount as Component)?.Transform.Position ?? Transform.Position;
        var crewButton = gameplayButtons?.GetAnimated()?.GetComponent<RectTransform>();
        var flight = currency == null
            ? Task.FromResult(true)
            : crewButton != null
                ? currency.AnimateCurrency(from, crewButton, Consumables.ExperiencePoints)
                : currency.AnimateCurrency(from, Consumables.ExperiencePoints);
        _moneyService!.AddConsumable(Consumables.ExperiencePoints, experienceGain);
        await flight;
        await MainLoop.NextFrame();
        _saveLoadService!.SaveProgress(true);
    }

    /// <summary>Stores the run's engine and wheels health into the stored locomotive, saved with the next save.</summary>
    public void SaveTrainParams(TrainController controller) =>
        _trainInfoService!.GetTrainCurrentData().currentTrain?.SetDetailsHp(controller);
}
