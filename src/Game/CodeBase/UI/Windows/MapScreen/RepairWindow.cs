/*
 * Lays out the repair popup in code and returns it hidden, as a RepairStatusUI component on the
 * root object. Build creates the controls first, then hands them to that component, which owns the
 * behaviour from there on. Its Initialize must run before each showing, since it fills in health
 * and price, binds the repair buttons and activates the root.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Builds the repair popup over a dimmed screen: the title, the health bar with its percent, the silver button with
/// its price, the ad button, the optional free button and the way back (Esc too).
/// </summary>
public static class RepairWindow
{
    public const string TitleTerm = "RepairTitle";
    public const string HealthTerm = "RepairHealth";
    public const string WatchTerm = "RepairWatch";
    public const string FreeTerm = "RepairFree";

    private static readonly Vector2 PanelSize = new(900, 560);

    public static RepairStatusUI Build(UiKit kit, Transform parent, bool withFreeButton = false)
    {
        var root = kit.Fill(nameof(RepairStatusUI), parent);
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, PanelSize);
        kit.Panel(panel);
        kit.Text(kit.Rect("Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-240, 90), new Vector2(0, -75)), TitleTerm, TypeScale.Title, Palette.Ink);
        var exit = kit.BackButton(kit.Rect("Exit", panel.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-30, -30)));

        var health = kit.Centered("Health", panel.Transform, new Vector2(780, 70), new Vector2(0, 70));
        kit.Text(kit.Rect("Caption", health.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(220, 60), new Vector2(110, 0)), HealthTerm, TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleLeft);
        // Across the 780-wide row, taking offsets as centres, the caption spans 0 to 220, the bar
        // 240 to 640 and the percent 650 to 780, so widening one means moving its neighbours.
        var bar = kit.Bar(kit.Rect("Bar", health.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(400, 44), new Vector2(440, 0)));
        // RepairStatusUI writes health as a percent and fills the bar to 100: health 0.5 becomes
        // 50, half the bar.
        bar.MaxValue = 100;
        var percent = kit.Text(kit.Rect("Percent", health.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(130, 60), new Vector2(-65, 0)), null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleRight, "100%");

        // The free button needs a row of its own: the paid pair at -60 reaches down to -120, and
        // the free one, 110 high at -190, starts at -135.
        var y = withFreeButton ? -60 : -150;
        var silver = kit.Button(kit.Centered("RepairSilver", panel.Transform, new Vector2(330, 120), new Vector2(-190, y)), null, icon: Glyph.Coins, text: "0");
        var ads = kit.Button(kit.Centered("RepairAds", panel.Transform, new Vector2(330, 120), new Vector2(190, y)), WatchTerm, icon: Glyph.Film);
        var free = withFreeButton ? kit.Button(kit.Centered("FreeRepair", panel.Transform, new Vector2(330, 110), new Vector2(0, -190)), FreeTerm, icon: Glyph.Wrench) : null;

        var popup = root.GameObject.AddComponent(new RepairStatusUI
        {
            repairSilver = silver,
            repairAds = ads,
            freeRepair = free,
            exitRepair = exit,
            trainCapacity = bar,
            sliderText = new LabelText(percent),
            priceText = new LabelText(UiKit.Caption(silver)!),
        });
        // RepairStatusUI.IsOpen reads this active flag, so the popup counts as closed until
        // Initialize shows it.
        root.GameObject.SetActive(false);
        return popup;
    }
}
