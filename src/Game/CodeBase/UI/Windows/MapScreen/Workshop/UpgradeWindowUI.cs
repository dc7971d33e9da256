/*
 * Runs the upgrade popup from opening to purchase. Initialize remembers the locomotive, the
 * workshop row and the purchase callback, and UpdateData draws them and shows the window. A click
 * goes through TryBuy to BuyByBlueprints, which takes the blueprints, calls the callback to raise
 * the level, and then redraws for the next level or closes. Level and price texts are copied from
 * the workshop row, so the callback must have refreshed that row by the time it returns.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The workshop's popup raising one detail of the current locomotive by a level, paid in blueprints.</summary>
public class UpgradeWindowUI : Component
{
    public UpdateTrainStat? levelOld;
    public UpdateTrainStat? levelNew;
    public NButton.NButton? buyBlueprintButton;
    public NButton.NButton? buyAddButton;
    public NButton.NButton? exitButton;
    public Label? detailName;
    public Label? levelOfUpgrade;
    public Image? detailImage;
    public Image? smallDetailIcon;

    /// <summary>The price label inside the blueprint button.</summary>
    public Label? buyBlueprintCost;

    private IMoneyService? _moneyService;
    /// <summary>
    /// These three fields describe the open purchase; they survive closing and are replaced by the
    /// next Initialize.
    /// </summary>
    private StoredTrain? lastTrain;
    private item_detail_upgrade? lastDetail;
    private Action<Detail_type>? savedAction;

    /// <summary>
    /// Attached once; UpdateData clears the listeners of the buying buttons but not this one.
    /// </summary>
    protected override void Awake() => exitButton?.OnClick.AddListener(OnExit);

    public void Initialize(StoredTrain train, item_detail_upgrade detailUpgrade, Action<Detail_type> onPurchase)
    {
        _moneyService = AllServices.Container.Single<IMoneyService>();
        lastTrain = train;
        lastDetail = detailUpgrade;
        savedAction = onPurchase;
        UpdateData();
    }

    public void UpdateData()
    {
        if (lastDetail == null || lastTrain == null)
            return;
        var type = lastDetail.type;
        // UpdateData runs again after each purchase that leaves a level to buy. Without clearing
        // first, the listeners would pile up and one click would start several purchases.
        buyBlueprintButton?.OnClick.RemoveAllListeners();
        buyAddButton?.OnClick.RemoveAllListeners();
        if (smallDetailIcon != null)
            smallDetailIcon.Sprite = lastDetail.smallIcon?.Sprite;
        var level = lastTrain.GetCurrentDetailLevel(type);
        levelOld?.InitializeField(lastTrain.GetCurrentDetailLevelValue(type, 0), level, type);
        // The last argument of GetCurrentDetailLevelValue counts from the current level, 0 for now
        // and 1 for the next. A detail at level 2 fills the upper row with level 2 and this one
        // with level 3.
        levelNew?.InitializeFields((lastTrain.GetCurrentDetailLevelValue(type, 0), lastTrain.GetCurrentDetailLevelValue(type, 1)), level + 1, type);
        if (detailImage != null)
            detailImage.Sprite = lastDetail.icon?.Sprite;
        // Taken from the row's own label, so popup and row show the same text.
        if (levelOfUpgrade != null)
            levelOfUpgrade.Text = lastDetail.Level?.Text ?? "";
        if (detailName != null)
            detailName.Text = lastDetail.getName();
        buyBlueprintButton?.OnClick.AddListener(TryBuy);
        SetButtonCost(lastDetail);
        GameObject.SetActive(true);
    }

    public void SetButtonCost(item_detail_upgrade detailUpgrade)
    {
        if (buyBlueprintCost != null)
            buyBlueprintCost.Text = detailUpgrade.Price?.Text ?? "";
    }

    /// <summary>Spends the price in blueprints and upgrades; refreshes for the next level or closes at the highest.</summary>
    public void BuyByBlueprints(IMoneyService moneyService, int baseCostUpgrade, Detail_type type, Action<Detail_type>? onPurchase)
    {
        // The payment comes first and decides everything: if it is refused, the callback is not
        // called and the level stays as it was.
        if (!moneyService.GetBlueprint(baseCostUpgrade, false))
        {
            Log.Info("NO MONEY");
            return;
        }
        onPurchase?.Invoke(type);
        // Asked after the callback has raised the level. With a highest level of 5, buying from 3
        // redraws the window for 4 and 5, and buying from 4 closes it.
        if (lastTrain == null || lastTrain.IsLevelMax(type))
            OnExit();
        else
            UpdateData();
    }

    public void OnExit() => GameObject.SetActive(false);

    private void TryBuy()
    {
        if (lastDetail == null || lastTrain == null || _moneyService == null)
            return;
        var type = lastDetail.type;
        // Read at the click rather than at drawing time, so the check uses the locomotive's
        // present level.
        var cost = lastTrain.GetCostUpgrade(type);
        var enough = _moneyService.GetConsumable(Consumables.Blueprints) >= cost;
        // The purchase is handed over as an action together with the result of the balance check;
        // the action asks for the cost again when it runs.
        Util.CheckInteractableWithShop(buyBlueprintButton, [new BuyExample(enough, Consumables.Blueprints, 1)],
            () => BuyByBlueprints(_moneyService, lastTrain.GetCostUpgrade(type), type, savedAction));
    }
}
