/*
 * Builds the consent pop-up onto an empty root object when UiContent's registered template runs.
 * Build lays out the dim layer, panel, texts and three buttons in code, then hands the finished
 * labels and buttons to a GdprPopup and a GDPRWindowFixer on the same root. Nothing is kept
 * between calls, so each root gets its own set of controls.
 */
using System.Numerics;
using Art.Ui;
using ConsentManager.Scripts;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Templates;

/// <summary>The consent pop-up: its own canvas above the loaders, a dim layer and a panel with the texts and buttons.</summary>
internal static class ConsentScreen
{
    /// <summary>Above the start loader, which shows while start-up waits for the answer.</summary>
    public const int SortOrder = UiContent.LoaderSortOrder + 100;

    private static readonly Vector2 PanelSize = new(1200, 760);

    public static void Build(GameObject root, UiKit kit)
    {
        // Must precede the dim layer and panel, because this call gives the root the rectangle its
        // children look up. The order works out as 1000 + 100 = 1100.
        SceneRoots.Canvas(root, SortOrder);
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, PanelSize);
        kit.Panel(panel);
        kit.Image(kit.Rect("Icon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(130, 130), new Vector2(0, -105)),
            UiPictures.Icon(kit.Host, Glyph.Lock));
        var heading = kit.Text(kit.Rect("Header", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-120, 80), new Vector2(0, -220)),
            "ui_consent_title", TypeScale.Title, Palette.Ink);
        // Best fit lets a long translation shrink from Title size down to Body size instead of
        // overflowing the 80-unit line.
        heading.BestFit = true;
        heading.MinSize = TypeScale.Body;
        heading.MaxSize = TypeScale.Title;
        // The anchors span the whole panel, so the negative size is an inset: 1200 - 160 = 1040
        // wide and 760 - 520 = 240 high, leaving room for the heading above and the buttons below.
        // The text key is null because the popup receives this label in its description field.
        var description = kit.Text(kit.Rect("Description", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(-160, -520), new Vector2(0, 10)),
            null, TypeScale.Body, Palette.InkSoft);
        description.BestFit = true;
        description.MinSize = TypeScale.Small;
        description.MaxSize = TypeScale.Body;
        var popup = new GdprPopup
        {
            description = description,
            termsButton = kit.Button(Bottom(kit, panel, "Terms", new Vector2(340, 96), new Vector2(-190, 230)), "ui_consent_terms"),
            privacyButton = kit.Button(Bottom(kit, panel, "Privacy", new Vector2(340, 96), new Vector2(190, 230)), "ui_consent_privacy"),
            acceptButton = kit.Button(Bottom(kit, panel, "Accept", new Vector2(460, 120), new Vector2(0, 90)), "ui_consent_accept"),
        };
        root.AddComponent(popup);
        // The captions are filled by their terms; the fixer polishes them in place.
        var accept = UiKit.Caption(popup.acceptButton);
        var terms = UiKit.Caption(popup.termsButton);
        var privacy = UiKit.Caption(popup.privacyButton);
        // Input and output are the same label for each pair, so whatever is written to an output
        // replaces the text it was read from.
        root.AddComponent(new GDPRWindowFixer
        {
            Panel = panel.GameObject.AddComponent<CanvasGroup>(),
            InputAcceptButtonText = accept, OutputAcceptButtonText = accept,
            InputTermsText = terms, OutputTermsText = terms,
            InputPrivacyText = privacy, OutputPrivacyText = privacy,
        });
    }

    /// <summary>
    /// Anchors a button to the middle of the panel's bottom edge. Terms and Privacy sit at x -190
    /// and 190, 380 apart with a width of 340, which leaves a gap of 40.
    /// </summary>
    private static RectTransform Bottom(UiKit kit, RectTransform panel, string name, Vector2 size, Vector2 position) =>
        kit.Rect(name, panel.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), size, position);
}
