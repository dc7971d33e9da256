using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Utils;

/// <summary>
/// The registry of the current scene's window selector, back-button owner and fallback target of flying
/// rewards, with a few shared operations. Each registration keeps the last value given, across scene changes,
/// until the next scene registers its own.
/// </summary>
public static class Util
{
    private static IWindowSelect? select;
    private static IChangeButton? changeButton;
    private static Transform? currentRectForConsumables;

    public static void InitializeWindowManager(IWindowSelect windowSelect) => select = windowSelect;

    public static IWindowSelect? GetCurrentWindowSelect() => select;

    public static void SetIChangeButton(IChangeButton change) => changeButton = change;

    /// <summary>Asks the registered back-button owner to become a back button bound to the action; nothing when none is registered.</summary>
    public static void ChangeToExitButton(Action action) => changeButton?.ChangeToExit(action);

    public static void SetCurrentRect(Transform transform) => currentRectForConsumables = transform;

    /// <summary>Where a flying reward goes when the currency bar has no counter for its kind.</summary>
    public static Transform? GetForOthersConsumablesPosition() => currentRectForConsumables;

    /// <summary>Maps the value from aLow..aHigh onto bLow..bHigh, clamped to that range; bLow when aLow equals aHigh.</summary>
    public static float Remap(float aLow, float aHigh, float bLow, float bHigh, float value)
    {
        var t = aLow == aHigh ? 0f : Math.Clamp((value - aLow) / (aHigh - aLow), 0f, 1f);
        return bLow + (bHigh - bLow) * t;
    }

    /// <summary>Writes any object's text to the host's log as a message.</summary>
    public static void Log(Log log, object? text) => log.Info(text?.ToString() ?? "null");

    /// <summary>Writes any object's text to the host's log as an error.</summary>
    public static void LogError(Log log, object? text) => log.Error(text?.ToString() ?? "null");

    /// <summary>Destroys the object of every child; all go, since destruction takes effect at the end of the frame.</summary>
    public static void removeAllChildren(Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
            transform.GameObject.Host.Destroy(child.GameObject);
    }

    /// <summary>
    /// Runs the action when every price can be paid; otherwise opens the shop on the current selector at the
    /// section of the first price that cannot, and does not run it. The button is not used.
    /// </summary>
    public static void CheckInteractableWithShop(INButton? button, IReadOnlyList<BuyExample> examples, Action action)
    {
        foreach (var example in examples)
        {
            if (example.condition)
                continue;
            select?.ShowShopWindow(ShopUI.shopName, ShopSection(example.consumableType));
            return;
        }
        action();
    }

    /// <summary>
    /// Sets the button's interactable state, also enables or disables the component when asked, and stops the
    /// step routines of the press effect on the button or the first one among its children.
    /// </summary>
    public static void setInteractable(INButton button, bool active, bool setEnabled = false)
    {
        button.SetInteractable(active);
        if (setEnabled)
            button.Enabled = active;
        button.GameObject.GetComponentInChildren<ITweenBtn>()?.StopAllRoutines();
    }

    /// <summary>Every two versions compare equal.</summary>
    public static int CompareVersions(string versionA, string versionB) => 0;

    private static ShopElementType ShopSection(Consumables kind) => kind switch
    {
        Consumables.Gold => ShopElementType.Gold,
        Consumables.Blueprints => ShopElementType.Specials,
        Consumables.ExperiencePoints => ShopElementType.Consumes,
        Consumables.SandBooster => ShopElementType.Specials,
        Consumables.ColdGenBooster => ShopElementType.Gift,
        Consumables.AfterburnerBooster => ShopElementType.Gift,
        _ => ShopElementType.Silver,
    };
}
