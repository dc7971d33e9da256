using System.Globalization;
using System.Numerics;
using Art.Ui;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.Shop.Purchasing;

/// <summary>
/// The sandbox store's purchase sheet, drawn over every canvas of the game: the product, what it contains, its
/// price, a plain note that no money is charged, and buy, defer and cancel buttons (approve, later and decline
/// for a deferred purchase). It survives scene changes and goes when answered.
/// </summary>
public sealed class SandboxPurchaseDialog : ISandboxPurchaseDialog
{
    /// <summary>Canvas order of the sheet, above the game's windows and loaders, below a simulated ad.</summary>
    public const int SortOrder = 20000;

    private readonly UiKit _kit;

    public SandboxPurchaseDialog(UiKit kit) => _kit = kit;

    /// <summary>The sheet on screen while a purchase is asked; null otherwise.</summary>
    public GameObject? Shown { get; private set; }

    public Task<SandboxChoice> Ask(StoreProduct product, bool approval = false)
    {
        var answer = new TaskCompletionSource<SandboxChoice>(TaskCreationOptions.RunContinuationsAsynchronously);
        var host = _kit.Host;
        var root = new GameObject(host, "SandboxPurchaseDialog");
        host.Scenes.DontDestroyOnLoad(root);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        _kit.Dim(root.Transform);
        var panel = _kit.Centered("Panel", root.Transform, new Vector2(980, 640));
        _kit.Panel(panel);
        _kit.Text(_kit.Rect("Title", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 80), new Vector2(0, -70)),
            approval ? "store_sandbox_approval_title" : "store_sandbox_title", TypeScale.Heading, Palette.Ink);
        var name = _kit.Localization != null && _kit.Localization.TryGetTranslation("product_" + product.definition.id, out var term) ? term : product.definition.id;
        _kit.Text(_kit.Rect("Product", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 70), new Vector2(0, -160)),
            null, TypeScale.Title, Palette.Ink, text: name);
        _kit.Text(_kit.Rect("Contents", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 60), new Vector2(0, -240)),
            null, TypeScale.Body, Palette.InkSoft, text: Contents(product.definition));
        _kit.Text(_kit.Rect("Price", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 70), new Vector2(0, -320)),
            null, TypeScale.Title, Palette.ActionDark, text: product.localizedPriceString);
        _kit.Text(_kit.Rect("Note", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-120, 60), new Vector2(0, -400)),
            "store_sandbox_note", TypeScale.Caption, Palette.Warning);
        Choice(root, panel, "Cancel", approval ? "store_decline" : "store_cancel", new Vector2(-310, 90), warning: true, SandboxChoice.Cancel, answer);
        Choice(root, panel, "Defer", "store_defer", new Vector2(0, 90), warning: false, SandboxChoice.Defer, answer);
        Choice(root, panel, "Buy", approval ? "store_approve" : "store_buy", new Vector2(310, 90), warning: false, SandboxChoice.Buy, answer);
        Shown = root;
        return answer.Task;
    }

    private void Choice(GameObject root, RectTransform panel, string name, string term, Vector2 at, bool warning, SandboxChoice choice,
        TaskCompletionSource<SandboxChoice> answer)
    {
        var button = _kit.Button(_kit.Rect(name, panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(280, 110), at), term, warning);
        button.OnClick.AddListener(() =>
        {
            if (!answer.TrySetResult(choice))
                return;
            if (Shown == root)
                Shown = null;
            _kit.Host.Destroy(root);
        });
    }

    /// <summary>The payouts in a line, "Gold ×500 · NoAds".</summary>
    private static string Contents(CatalogProduct product) =>
        string.Join(" · ", product.payouts.Select(p => p.q > 1 ? p.st + " ×" + p.q.ToString(CultureInfo.InvariantCulture) : p.st));
}
