using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Shop;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scripts.Store;

/// <summary>
/// The button of one store product: shows its price and amount, starts its purchase (after the confirmation window
/// when asked), and once the store confirms it records the product as paid, plays its sound and raises
/// <see cref="OnPay"/> before the payouts are credited, while the bought currencies fly to their counters.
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

    /// <summary>The product's title, passed to the confirmation window.</summary>
    public string ProductName = "";

    /// <summary>Shows the quantity of the product's first payout.</summary>
    public ITextLabel? RewardCount;

    public AudioClip? SoundPurchais;

    /// <summary>The product's picture, passed to the confirmation window.</summary>
    public Image? Icon;

    /// <summary>Hidden whenever the button refreshes.</summary>
    public GameObject? FirstBuySaleOnject;

    /// <summary>Confirm through the store's confirmation window before buying.</summary>
    public bool isShowQuestWindow;

    /// <summary>The store had initialised when the button was created.</summary>
    public bool isInit;

    /// <summary>Bought through this button in this run (not saved).</summary>
    public bool isPayed;

    private IStoreAPIService? storeBase;
    private NButtonType? button;
    private bool _listening;
    private AudioSource? AudioSource;
    private readonly List<Task> awaitTask = new();

    /// <summary>Raised after each purchase of this button is confirmed, before its payouts are credited.</summary>
    public event Action? OnPay;

    protected override void Awake()
    {
        storeBase = AllServices.Container.Single<IStoreAPIService>();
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
        FirstBuySaleOnject?.SetActive(false);
    }

    /// <summary>The click: buy the product, through the confirmation window when the button asks for it.</summary>
    public void StartPurchase()
    {
        if (storeBase == null)
        {
            Log.Error("StoreButton->Store is null");
            return;
        }
        if (!isShowQuestWindow || StoreQuestWindow.instance is not { IsDestroyed: false } quest)
        {
            Purchase();
            return;
        }
        quest.Open(Icon, ProductName, product_id, Purchase);
    }

    public void Purchase() =>
        storeBase?.PurchaseProduct(product_id, OnPurchase, () => _ = AnimatePurchase(), RewardMultiply + 1);

    /// <summary>
    /// The store confirmed the purchase: record it as paid, sound, tell the listeners. The store saves right after
    /// crediting, so the paid mark is saved with the payouts.
    /// </summary>
    public void OnPurchase()
    {
        // A purchase can complete after its scene has gone; nothing of this button is left to update then.
        if (IsDestroyed)
            return;
        storeBase?.AddPayItem(product_id);
        Sound();
        isPayed = true;
        OnPay?.Invoke();
    }

    /// <summary>Sets the product, turns the button on and shows the product's price.</summary>
    public void SetProductId(string id)
    {
        button?.SetInteractable(true);
        storeBase ??= AllServices.Container.Single<IStoreAPIService>();
        product_id = id;
        UpdateUI(false);
    }

    /// <summary>Flies every bought currency or booster from the button to its counter while the store credits it.</summary>
    public async Task AnimatePurchase()
    {
        if (IsDestroyed || storeBase?.GetProduct(product_id) is not { } product)
            return;
        awaitTask.Clear();
        var currency = AllServices.Container.Single<ICurrencyService>();
        foreach (var payout in product.definition.payouts)
        {
            if (AnimatedKind(payout.st) is { } kind && currency != null)
                awaitTask.Add(currency.AnimateCurrency(Transform.Position, kind));
        }
        await Task.WhenAll(awaitTask);
    }

    /// <summary>The kind a payout subtype flies as; null for a payout without a flight.</summary>
    public static Consumables? AnimatedKind(string subtype) => subtype switch
    {
        "Gold" => Consumables.Gold,
        "Silver" => Consumables.Silver,
        "Blueprint" => Consumables.Blueprints,
        "SandBooster" => Consumables.SandBooster,
        "ColdGenBooster" => Consumables.ColdGenBooster,
        "HardBooster" => Consumables.AfterburnerBooster,
        _ => null,
    };

    private void Sound()
    {
        if (SoundPurchais == null)
            return;
        if (AudioSource == null)
        {
            var holder = new GameObject(Host, GameObject.Name + "_NButton_sound", Transform);
            AudioSource = holder.AddComponent<AudioSource>();
        }
        AudioSource.Clip = SoundPurchais;
        AudioSource.Play();
    }

    private void RefreshAfterPay()
    {
        if (!IsDestroyed)
            UpdateUI(isOnePay);
    }
}
