using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using RailHaul.Engine.Core;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scripts.Store;

/// <summary>
/// The button of one store product: shows its price and amount, starts its purchase, and once the store confirms
/// it records the product as paid, saves and raises <see cref="OnPay"/> before the payouts are credited.
/// </summary>
public class StoreButton : Component
{
    /// <summary>The store product id; empty means the button is not set up.</summary>
    public string product_id = "";

    /// <summary>A one-time product: the button stays off after it was bought in this run.</summary>
    public bool isOnePay;

    /// <summary>Extra payout factor: the store credits currencies times this + 1.</summary>
    public float RewardMultiply;

    public ITextLabel? Price;

    /// <summary>Shows the quantity of the product's first payout.</summary>
    public ITextLabel? RewardCount;

    /// <summary>The store had initialised when the button was created.</summary>
    public bool isInit;

    /// <summary>Bought through this button in this run (not saved).</summary>
    public bool isPayed;

    private IStoreAPIService? storeBase;
    private ISaveLoadService? _saveLoadService;
    private NButtonType? button;
    private bool _listening;

    /// <summary>Raised after each purchase of this button is confirmed, before its payouts are credited.</summary>
    public event Action? OnPay;

    protected override void Awake()
    {
        storeBase = AllServices.Container.Single<IStoreAPIService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        if (string.IsNullOrEmpty(product_id))
        {
            Log.Warning("StoreButton: product not selected");
            return;
        }
        StoreAPIService.onPay += RefreshAfterPay;
        _listening = true;
        isInit = StoreAPIService.isInit;
        button = GetComponent<NButtonType>();
        if (button == null)
            return;
        button.OnClick.AddListener(StartPurchase);
        UpdateUI(false);
    }

    protected override void OnEnable()
    {
        if (isInit)
            UpdateUI(false);
    }

    protected override void OnDestroy()
    {
        if (_listening)
            StoreAPIService.onPay -= RefreshAfterPay;
    }

    /// <summary>Shows the store's price and amount; a one-time product is on exactly until it was bought here.</summary>
    public void UpdateUI(bool isLock)
    {
        if (storeBase == null)
        {
            Log.Error("StoreButton->Store is null");
            return;
        }
        if (storeBase.GetProduct(product_id) is { } product)
        {
            Price?.Text = product.localizedPriceString;
            if (RewardCount != null && product.definition.payouts.Count > 0)
                RewardCount.Text = product.definition.payouts[0].q.ToString(CultureInfo.InvariantCulture);
            if (product.hasReceipt && product.definition.type == ProductType.NonConsumable)
                button?.SetInteractable(false);
        }
        if (isLock)
            button?.SetInteractable(false);
        if (isOnePay)
            button?.SetInteractable(!isPayed);
    }

    /// <summary>The click: buy the product.</summary>
    public void StartPurchase()
    {
        if (storeBase == null)
        {
            Log.Error("StoreButton->Store is null");
            return;
        }
        Purchase();
    }

    public void Purchase() => storeBase?.PurchaseProduct(product_id, OnPurchase, null, RewardMultiply + 1);

    /// <summary>The store confirmed the purchase: record it as paid and saved, then tell the listeners.</summary>
    public void OnPurchase()
    {
        // A purchase can complete after its scene has gone; nothing of this button is left to update then.
        if (IsDestroyed)
            return;
        storeBase?.AddPayItem(product_id);
        _saveLoadService?.SaveProgress(true);
        isPayed = true;
        OnPay?.Invoke();
    }

    private void RefreshAfterPay()
    {
        if (!IsDestroyed)
            UpdateUI(isOnePay);
    }
}
