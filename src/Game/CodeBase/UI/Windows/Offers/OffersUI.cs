using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tweening;

namespace CodeBase.UI.Windows.Offers;

/// <summary>
/// The map's limited-time offers: decides which offers are activated and which are available now, counts their
/// time down on the cards and on the map's offer button, and queues itself (priority 15) the first time an
/// available offer has not been shown. The cards sit in a snapping carousel and are bought with store buttons.
/// </summary>
public class OffersUI : WindowBase
{
    /// <summary>Queue priority of the offers window.</summary>
    public const int QueuePriority = 15;

    /// <summary>Locomotives whose ownership ends the tractor offers.</summary>
    public static readonly int[] TractorTrains = { 7, 8 };

    public List<OfferUIData> m_Offers = new();
    public OfferButton? m_OfferButton;
    public ScrollRectSnapTo? m_ScrollSnapScript;

    private ISaveLoadService? _saveLoadService;
    private IStaticDataService? _staticDataService;
    private IProgressService? _progressService;
    private ITrackService? _trackService;
    private OffersData m_StaticData = new();
    private Dictionary<OfferType, OfferStoredInfo> m_SavedOffers = new();
    public List<OfferUIData> m_AvailableOffers = new();
    private Tween? m_UpdateSequence;

    private PlayerProgress Progress => _progressService!.Progress;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        _staticDataService = AllServices.Container.Single<IStaticDataService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _progressService = AllServices.Container.Single<IProgressService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        m_ScrollSnapScript?.Init();
        StoreAPIService.onPay += CheckTractorOffers;
        if (m_OfferButton != null)
            m_OfferButton.timeLeft = TimeLeft;
        LoadData();
        CheckOffersConditionals();
        CheckTractorOffers();
        CheckOffers();
    }

    public override async Task Open()
    {
        await base.Open();
        m_ScrollSnapScript?.OpenByIndex(m_OfferButton?.GetOpenIndex() ?? 0);
    }

    public override void CleanUp() => StoreAPIService.onPay -= CheckTractorOffers;

    protected override void OnDestroy() => StoreAPIService.onPay -= CheckTractorOffers;

    public void LoadData()
    {
        m_StaticData = _staticDataService!.ForOffersData();
        m_SavedOffers = Progress.offersInfo.Offers;
        foreach (var entry in m_Offers)
        {
            entry.Data = m_StaticData.Offers.FirstOrDefault(o => o.Type == entry.Type);
            if (m_SavedOffers.TryGetValue(entry.Type, out var saved))
                entry.SavedData = saved;
            else
                CreateDefaultOfferSave(entry.Type, entry);
        }
    }

    public void CreateDefaultOfferSave(OfferType type, OfferUIData entry)
    {
        m_SavedOffers.TryAdd(type, new OfferStoredInfo(Host.UtcClock));
        entry.SavedData = m_SavedOffers[type];
        entry.SavedData.Deactivate();
    }

    /// <summary>The blueprint offer is activated once the player owns blueprints.</summary>
    public void CheckOffersConditionals()
    {
        foreach (var _ in m_StaticData.Offers.Where(o => o.Type == OfferType.Blueprints))
        {
            if ((int)Progress.money.safeBlueprint > 0)
                ActivateOffer(OfferType.Blueprints);
        }
    }

    public void ActivateOffer(OfferType type)
    {
        if (!m_SavedOffers.TryGetValue(type, out var saved))
            return;
        saved.Activate(Host.UtcClock);
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>The tractor and hits-of-the-week rules; also run after every completed store purchase.</summary>
    public void CheckTractorOffers()
    {
        if (IsDestroyed || _progressService == null)
            return;
        var tractors = m_Offers.FirstOrDefault(o => o.Type == OfferType.Tractors)?.SavedData;
        var hits = m_Offers.FirstOrDefault(o => o.Type == OfferType.HitsOfWeek)?.SavedData;
        var owned = Progress.trainData?.openedTrains;
        if (owned != null && TractorTrains.Any(owned.ContainsKey))
        {
            tractors?.Deactivate();
            hits?.Deactivate();
            return;
        }
        var freeAutoLoad = _trackService!.GetAvailableCheck().FreeAutoLoad;
        if (freeAutoLoad)
            hits?.Deactivate();
        if (Progress.missionInfo.completedMissions.Count > 4 && tractors != null)
        {
            var tractorData = m_Offers.First(o => o.Type == OfferType.Tractors).Data;
            if (tractors.IsActive)
            {
                if (tractorData != null && tractorData.TimeLeft(new OfferState(tractors), LocalNow).TotalDays <= -3)
                {
                    tractors.RestartOffer(Host.UtcClock);
                    hits?.Deactivate();
                }
            }
            else
            {
                tractors.Activate(Host.UtcClock);
            }
            if (!freeAutoLoad && hits is { IsActive: false } && (LocalNow - new OfferState(tractors).ActivationTime).TotalDays > 1)
                hits.Activate(Host.UtcClock);
        }
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>Finds the offers available now, shows their cards and the map button, and queues the window for a new one.</summary>
    public void CheckOffers()
    {
        m_AvailableOffers = new List<OfferUIData>(m_Offers.Where(IsAvailable));
        if (m_OfferButton != null)
        {
            m_OfferButton.m_AvailableOffers = m_AvailableOffers;
            m_OfferButton.SwitchIcon();
        }
        if (m_AvailableOffers.Count == 0)
        {
            // Closes itself through its own close (it hides); the refresh is left as it was.
            Close();
            return;
        }
        foreach (var offer in m_AvailableOffers)
            offer.UI?.GameObject.SetActive(true);
        m_ScrollSnapScript?.UpdatePagination();
        m_UpdateSequence?.Kill();
        m_UpdateSequence = Host.Tweens.To(this, () => 0f, _ => { }, 1f, 1f).SetLoops(-1, LoopType.Yoyo).OnUpdate(UpdateOffers);
        OpenNewOffer();
    }

    public void OpenNewOffer()
    {
        var fresh = m_AvailableOffers.FirstOrDefault(o => o.SavedData is { IsShowed: false });
        if (fresh == null)
            return;
        fresh.SavedData!.IsShowed = true;
        _saveLoadService?.SaveProgress(true);
        if (fresh.UI != null && m_ScrollSnapScript != null)
            m_ScrollSnapScript.OpenByIndex(m_ScrollSnapScript.m_Items.FindIndex(i => i.GameObject == fresh.UI.GameObject));
        windowSelector?.AddWindowToQueue(this, QueuePriority);
    }

    /// <summary>Writes every available offer's time left on its card; an offer that runs out starts a new check.</summary>
    public void UpdateOffers()
    {
        foreach (var offer in m_AvailableOffers)
        {
            var left = TimeLeft(offer);
            offer.UI?.SetTimer(left);
            if (left > TimeSpan.Zero)
                continue;
            offer.UI?.DisableTimer();
            CheckOffers();
            return;
        }
    }

    /// <summary>The scene's binding of a card's purchase: check the offers again.</summary>
    public void OfferPayed() => CheckOffers();

    public TimeSpan TimeLeft(OfferUIData offer) =>
        offer.Data != null && offer.SavedData != null ? offer.Data.TimeLeft(new OfferState(offer.SavedData), LocalNow) : TimeSpan.Zero;

    private bool IsAvailable(OfferUIData offer) =>
        offer.Data != null && offer.SavedData != null && offer.Data.IsAvailable(new OfferState(offer.SavedData), Progress.money.StorePayedItem, LocalNow);

    // Offers compare the device's local clock readings, as their stored activation dates are local.
    private DateTime LocalNow => Host.UtcClock.UtcNow.ToLocalTime();
}
