using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Shop;
using CodeBase.UI.Windows;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scripts.Store;

/// <summary>
/// The purchase confirmation: the product's picture, title, contents and price; the yes button buys. The content
/// rows of an earlier opening are removed before the rows of this one are added.
/// </summary>
public class StoreQuestWindow : WindowBase
{
    /// <summary>Makes one content row under the list and answers the row's first text.</summary>
    public delegate ITextLabel RowTemplate(Transform parent);

    /// <summary>The last created window.</summary>
    public static StoreQuestWindow? instance { get; private set; }

    public Image? IconProduct;
    public RowTemplate? fuelRow, boxRow, goldRow, silverRow, experienceRow;
    public GameObject? MorePanel, OnePanel;
    public Transform? ListReward;
    public ITextLabel? ProductName, Cost2;

    private IStoreAPIService? StoreBase;
    private Action? callback;

    protected override void Awake()
    {
        instance = this;
        StoreBase = AllServices.Container.Single<IStoreAPIService>();
    }

    /// <summary>Opens the window for a product; <paramref name="onYes"/> runs when the player confirms.</summary>
    public void Open(Image? icon, string name, string product_id, Action onYes)
    {
        if (StoreBase == null)
        {
            Log.Error("StoreQuestWindow->Store is null");
            return;
        }
        windowSelector?.ShowWindow(windowName);
        OnePanel?.SetActive(false);
        MorePanel?.SetActive(true);
        ProductName?.Text = name;
        if (IconProduct != null && icon != null)
            IconProduct.Sprite = icon.Sprite;
        ClearRows();
        var product = StoreBase.GetProduct(product_id);
        // A product the store does not know has no price: the price text stays empty.
        Cost2?.Text = product?.localizedPriceString ?? "";
        foreach (var payout in product?.definition.payouts ?? new List<ProductPayout>())
        {
            switch (payout.st)
            {
                case "Fuel": InstPref(fuelRow, (int)payout.q); break;
                case "Box": InstPref(boxRow, BoxCount(payout.d)); break;
                case "Gold": InstPref(goldRow, (int)payout.q); break;
                case "Silver": InstPref(silverRow, (int)payout.q); break;
                case "Experience": InstPref(experienceRow, (int)payout.q); break;
            }
        }
        callback = onYes;
    }

    /// <summary>How many content rows are shown now.</summary>
    public int RowCount
    {
        get
        {
            var shown = 0;
            for (var i = 0; i < (ListReward?.ChildCount ?? 0); i++)
                if (ListReward!.GetChild(i).GameObject.ActiveSelf)
                    shown++;
            return shown;
        }
    }

    public void InstPref(RowTemplate? template, int count)
    {
        if (template == null || ListReward == null)
            return;
        template(ListReward).Text = "+" + count;
    }

    public void Yes()
    {
        callback?.Invoke();
        No();
    }

    public void No() => windowSelector?.CloseWindow(windowName);

    private int BoxCount(string data)
    {
        if (int.TryParse(data, out var count))
            return count;
        Log.Error("Parse error. '" + data + "'");
        return 1;
    }

    private void ClearRows()
    {
        if (ListReward == null)
            return;
        for (var i = ListReward.ChildCount - 1; i >= 0; i--)
        {
            var row = ListReward.GetChild(i).GameObject;
            // Destroy is deferred to the frame's end; hidden at once, the old rows stay out of this opening.
            row.SetActive(false);
            Host.Destroy(row);
        }
    }
}
