/*
 * Drives the workshop window: the carousel position, the view of the locomotive there, and the
 * actions on it. Initialize fetches the services and connects buttons and rows, Open selects the
 * current locomotive, and from then on UpdateTrainData redraws everything after each step or
 * purchase. SelectedTrainId is a carousel position while Progress.currentId is a record id, and
 * the two must not be mixed; GetIdBySelectedID and the carousel's controllers translate from one
 * to the other. Methods that change levels, condition or ownership save the progress themselves.
 */
using System.Globalization;
using Art.Ui;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.Logic.Map;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Scripts.Garage;
using Scripts.gameplay.Train;
using TrainData = CodeBase.Data.Train.TrainData;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The workshop: one locomotive of the carousel at a time with its name, parameters and either its detail rows,
/// repair and paint entries (owned) or its price (locked). Showing an owned locomotive makes it current.
/// </summary>
public partial class WorkshopUI : WindowBase
{
    /// <summary>The rewarded-ad placement of the ad-unlocked locomotives.</summary>
    public const string TrainAdsPlacement = "Train_watch_ads";

    public NButton.NButton? goToMap;
    public NButton.NButton? backFromPaintButton;
    public NButton.NButton? goToPaint;
    public NButton.NButton? chooseLeftTrain;
    public NButton.NButton? chooseRightTrain;
    public NButton.NButton? repairButton;
    public RailHaul.Engine.Core.GameObject? locomotiveUI;
    public CostButton? costBtn;
    public ParamsUI? paramsUI;
    public TrainNameUI? trainNameUI;
    public UpgradeWindowUI? upgradeWindowUI;
    public PaintUI? paintUI;
    public RepairStatusUI? repairStatusUI;
    public item_detail_upgrade? engineUpgrade;
    public item_detail_upgrade? gearboxUpgrade;
    public item_detail_upgrade? generatorUpgrade;
    public item_detail_upgrade? wheelsUpgrade;
    public TrainSelect? _trainSelect;

    /// <summary>The pictures of the price kinds; the map's look supplies them.</summary>
    public Func<Consumables, RailHaul.Engine.UI.UiSprite?>? consumableSprite;

    /// <summary>Whether the level-changing development operations may run: only with the game's development tools.</summary>
    public bool developmentOperations;

    /// <summary>Raised at the end of every open.</summary>
    public event Action? Action_WindowOpen;

    /// <summary>
    /// Passed by reference to the carousel, which may rewrite it. It can point at a locked
    /// locomotive, while Progress.currentId stays with the last owned one shown.
    /// </summary>
    public int SelectedTrainId;
    /// <summary>
    /// Filled by InitializeUpdates from the four row fields, with each row's own type as the key.
    /// </summary>
    public readonly Dictionary<Detail_type, item_detail_upgrade> upgrades = new();

    private ITrainInfoService? _trainInfoService;
    private IMoneyService? _moneyService;
    private ISaveLoadService? _saveLoadService;
    private IStoreAPIService? _storeAPIService;
    private IAppLovinService? _ads;
    private NButton.NButton? btn;
    private Train_data_sm? trainData;
    private TrainController? trainControl;

    /// <summary>
    /// Fetched anew at each use, and usable only after Initialize has set the service.
    /// </summary>
    private TrainData Progress => _trainInfoService!.GetTrainCurrentData();

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _storeAPIService = AllServices.Container.Single<IStoreAPIService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _ads = AllServices.Container.Single<IAppLovinService>();
        // Only a starting value, since this is a record id; Open passes it to SelectStartTrain,
        // which can replace it with the position.
        SelectedTrainId = Progress.currentId;
        CreatePrewiewButtons();
        // The row fields and their types must be assigned before Initialize, as the dictionary is
        // built from them here.
        InitializeUpdates();
    }

    public override async Task Open()
    {
        // When the paint window is still active, the player is coming back from it and the camera
        // is left alone. The question has to be asked before paintUI is closed below.
        if (paintUI == null || !paintUI.GameObject.ActiveInHierarchy)
            CameraMapController.ChangeCameras?.Invoke(false, false);
        SetLocomotiveUI(true);
        if (paintUI != null)
            await paintUI.Close();
        // The skipped locomotives are checked before the carousel is shown and a start position is
        // chosen.
        _trainSelect?.CheckSkippingId();
        _trainSelect?.ShowTrains();
        SelectedTrainId = Progress.currentId;
        _trainSelect?.SelectStartTrain(ref SelectedTrainId);
        // Drawn before base.Open, so the window opens with its content in place.
        UpdateTrainData();
        await base.Open();
        Action_WindowOpen?.Invoke();
    }

    public override async Task Close()
    {
        _trainSelect?.HideTrains();
        _trainSelect?.FinishTweens(SelectedTrainId);
        // The upgrade popup is closed too, so it is not left open for the next visit.
        upgradeWindowUI?.OnExit();
        CameraMapController.ChangeCameras?.Invoke(true, false);
        await base.Close();
    }

    /// <summary>
    /// The event is static and outlives this window; without the matching removal in OnDisable it
    /// would go on calling a disabled window and keep it in memory.
    /// </summary>
    protected override void OnEnable() => TrainData.OnShopTrainBuy += UpdateTrainsAfterBuy;

    protected override void OnDisable() => TrainData.OnShopTrainBuy -= UpdateTrainsAfterBuy;

    /// <summary>Shows the locomotive at <see cref="SelectedTrainId"/>.</summary>
    public void UpdateTrainData()
    {
        if (_trainSelect?.GetTrainControllerBySelectedID(SelectedTrainId) is not { } control || _trainInfoService == null)
            return;
        trainControl = control;
        // Single throws if the id is missing or occurs twice, so each controller needs exactly one
        // record.
        trainData = _trainInfoService.Trains.Single(t => t.id_data == control.id_data);
        trainNameUI?.UpdateData(trainData);
        // Hidden first for both cases; UpdateHealthAndRepairCost shows it again when an owned
        // locomotive is damaged.
        repairButton?.GameObject.SetActive(false);
        // A locked locomotive leaves here before Progress.currentId is written, so browsing past
        // it does not change the current one. Its parameters come from the record, because it has
        // no stored state to read.
        if (!_trainInfoService.IsTrainOpen(trainData.id_data))
        {
            goToPaint?.GameObject.SetActive(false);
            paramsUI?.UpdateTrainStats(trainData);
            ShowCost(trainData.costToBuy);
            HideUpgrades();
            return;
        }

        // The result is not tested: an open locomotive is required to have a stored state, and the
        // lines below rely on it.
        _trainInfoService.TryGetStoredTrain(trainData.id_data, out var stored);
        paramsUI?.UpdateTrainStats(stored!);
        var isRepairNeed = UpdateHealthAndRepairCost(stored!);
        control.SetColorBody(stored!.currentTrainColor);
        control.SetColorSmoke(stored.currentSmokeColor);
        // Damage hides the upgrade rows, so repair comes before upgrading.
        UpdateUpgrades(trainData.id_data, isRepairNeed);
        costBtn?.GameObject.SetActive(false);
        // From here on the upgrade popup and UpdateLevel, which work on Progress.currentTrain,
        // apply to the locomotive on screen.
        Progress.currentId = trainData.id_data;
        goToPaint?.GameObject.SetActive(true);
    }

    /// <summary>One position back on the carousel.</summary>
    public void ChangeTrainToLeft() => StepCarousel(+1);

    /// <summary>One position forward on the carousel.</summary>
    public void ChangeTrainToRight() => StepCarousel(-1);

    public void OpenPaint()
    {
        // Not awaited, so the locomotive's widgets disappear at once; a failure goes to the log.
        // Open brings the widgets back.
        paintUI?.Open().Forget(Log);
        SetLocomotiveUI(false);
    }

    public void SetLocomotiveUI(bool state) => locomotiveUI?.SetActive(state);

    public void ClearSideButtons()
    {
        chooseLeftTrain?.GameObject.SetActive(false);
        chooseRightTrain?.GameObject.SetActive(false);
    }

    public void OpenMap(Action createMapButtons) => createMapButtons();

    /// <summary>Reselects the current locomotive and shows it.</summary>
    public void SelectLastOpenedTrain()
    {
        // The id serves as the seed and SelectStartTrain settles the position, the same two steps
        // as in Open.
        SelectedTrainId = Progress.currentId;
        _trainSelect?.SelectStartTrain(ref SelectedTrainId);
        UpdateTrainData();
    }

    /// <summary>The locomotive at a carousel position: the id of the record sorted there.</summary>
    public int GetIdBySelectedID(int position) => _trainInfoService!.Trains.Single(t => t.sorting_id == position).id_data;

    /// <summary>Unlocks the locomotive shown now.</summary>
    public void BuyTrain() => BuyTrain(SelectedTrainId);

    /// <summary>Unlocks the locomotive at a carousel position, the one whose purchase started there.</summary>
    public void BuyTrain(int position)
    {
        if (_trainSelect?.GetTrainControllerBySelectedID(position) is not { } control || _trainInfoService == null)
            return;
        // The position is turned into a record id through the carousel's controller, as ownership
        // is stored by id.
        var id = control.id_data;
        if (_trainInfoService.GetTrain(id) is { } record)
            Progress.OpenNewTrain(id, record, FromShop: false, activeScene: null);
        // Redraws only if the bought locomotive is still on screen. If the player has moved on, it
        // is unlocked quietly and appears as owned when next shown.
        if (position == SelectedTrainId)
        {
            costBtn?.GameObject.SetActive(false);
            UpdateTrainData();
        }
        // Saved last, so that the current id set by UpdateTrainData is included.
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>
    /// Runs as the callback given to repairStatusUI, which also receives the cost; no payment is
    /// taken in this method.
    /// </summary>
    public void RepairTrain()
    {
        repairButton?.GameObject.SetActive(false);
        if (_trainInfoService == null || !_trainInfoService.TryGetStoredTrain(GetIdBySelectedID(SelectedTrainId), out var stored) || stored == null)
            return;
        stored.RepairAllDetails();
        // Brings back the rows that the damage had hidden. Progress.currentId fits here because
        // showing an owned locomotive made it the current one.
        UpdateUpgrades(Progress.currentId, false);
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>The upgrade popup's purchase: one level up, saved, and the row and the parameters refreshed.</summary>
    public void UpdateLevel(Detail_type type)
    {
        if (Progress.currentTrain is not { } train)
            return;
        // The level is raised before the save and the redraw, so both see the new value. The row
        // refresh also matters to the popup, which copies the row's texts right after this method
        // returns.
        train.UpgradeLevel(type);
        _saveLoadService?.SaveProgress(true);
        UpdateUpgrade(type);
        paramsUI?.UpdateTrainStats(train);
    }

    public void UpdateTrainsAfterBuy(int id)
    {
        // The bought id leaves the skip list even while the paint window is open. Only the redraw
        // is left out in that case, and the next Open makes up for it.
        _trainSelect?.RemoveSkipId(id);
        if (paintUI != null && paintUI.GameObject.ActiveInHierarchy)
            return;
        SelectLastOpenedTrain();
    }

    public void UpdateUpgrades(int id, bool isRepairNeed)
    {
        if (_trainInfoService == null || !_trainInfoService.TryGetStoredTrain(id, out var stored) || stored == null)
            return;
        // Each row is filled even when it stays hidden, so its data matches the stored state.
        foreach (var (type, row) in upgrades)
            FillRow(row, stored, type, visible: !isRepairNeed);
    }

    public void UpdateUpgrade(Detail_type type)
    {
        // The type is looked up first, so a detail without a row in this window is passed over.
        if (_trainInfoService == null || !upgrades.TryGetValue(type, out var row)
            || !_trainInfoService.TryGetStoredTrain(GetIdBySelectedID(SelectedTrainId), out var stored) || stored == null)
            return;
        btn = row.button;
        FillRow(row, stored, type, visible: true);
    }

    private void FillRow(item_detail_upgrade row, StoredTrain stored, Detail_type type, bool visible)
    {
        row.setVisible(visible);
        // Rows are refilled on every step and purchase; clearing keeps it at one handler, bound to
        // the latest state.
        row.button?.OnClick.RemoveAllListeners();
        row.setData(stored.GetCurrentDetailLevel(type), stored.GetMaxDetailLevel(type), stored.GetCostUpgrade(type));
        // A detail at 5 of 5 leaves here without a click handler, so the popup cannot be opened
        // past the highest level.
        if (stored.GetCurrentDetailLevel(type) == stored.GetMaxDetailLevel(type))
        {
            row.SetMax();
            return;
        }
        row.button?.OnClick.AddListener(() => CreateUpgradeWindow(row));
        row.SetInteractable(true);
    }

    private void CreateUpgradeWindow(item_detail_upgrade row)
    {
        // The current locomotive is read at the click, not when the row was filled. UpdateLevel
        // goes along as the popup's purchase callback.
        if (Progress.currentTrain is { } train)
            upgradeWindowUI?.Initialize(train, row, UpdateLevel);
    }

    private void HideUpgrades()
    {
        foreach (var row in upgrades.Values)
            row.setVisible(false);
    }

    private bool UpdateHealthAndRepairCost(StoredTrain stored)
    {
        var hp = stored.GetHP();
        // Full health is 1, so 0.8 asks for repair and 1 does not. The negated comparison also
        // treats a value that is not a number as damaged.
        var isRepairNeed = !(hp >= 1);
        if (isRepairNeed)
            ShowRepairButton(hp, stored.GetRepairCost(-1));
        return isRepairNeed;
    }

    private void ShowRepairButton(float hp, int cost)
    {
        if (repairButton == null)
            return;
        repairButton.GameObject.SetActive(true);
        // Replaces the former handler, which held the health and cost of the locomotive shown
        // earlier.
        repairButton.AddAndRemoveOthersListeners(() => repairStatusUI?.Initialize(hp, cost, RepairTrain));
    }

    private void StepCarousel(int plus)
    {
        // The carousel writes the new position into SelectedTrainId, so this call must come before
        // the redraw that reads it.
        _trainSelect?.ChangeTrain(plus, ref SelectedTrainId);
        UpdateTrainData();
    }

    private void CreatePrewiewButtons()
    {
        // Replacing rather than adding listeners means a repeated Initialize does not make one
        // click move two steps.
        chooseLeftTrain?.AddAndRemoveOthersListeners(ChangeTrainToLeft);
        chooseRightTrain?.AddAndRemoveOthersListeners(ChangeTrainToRight);
        goToPaint?.AddAndRemoveOthersListeners(OpenPaint);
    }

    private void InitializeUpdates()
    {
        // Cleared so that a second Initialize starts from the fields again. Unassigned rows are
        // skipped, and if two rows share a type the later one in the list takes the place.
        upgrades.Clear();
        foreach (var row in new[] { gearboxUpgrade, generatorUpgrade, engineUpgrade, wheelsUpgrade })
        {
            if (row != null)
                upgrades[row.type] = row;
        }
    }

    /// <summary>
    /// Uses the invariant culture, so 2.5 is written with a point on any device and 100 has no
    /// decimals.
    /// </summary>
    private string Text(float count) => count.ToString(CultureInfo.InvariantCulture);
}
