/*
 * Builds the no-internet window that SceneRoots places under each playable scene's window
 * selector. Build creates one panel holding four overlapping sections, of which only the base
 * error starts switched on, and stores the sections, their buttons and the attention label in a
 * NoInternetWindowUI. Section and ActionRect give the sections a shared layout. The root ends up
 * inactive, so the window stays hidden until something activates it.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.NoInternet;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Templates;

/// <summary>The no-internet window: a dim layer, a panel with a close button and its four panels of texts.</summary>
internal static class NoInternetScreen
{
    private static readonly Vector2 PanelSize = new(1120, 660);

    public static void Build(GameObject root, UiKit kit)
    {
        // The window's own close finds it by its object's name, which is its window name.
        root.Name = "NoInternetWindowUI";
        // There is no canvas here: the window stretches over its parent, so it has to be
        // instantiated under an object that already belongs to one.
        var screen = root.AddComponent<RectTransform>();
        screen.Stretch();
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, PanelSize);
        kit.Panel(panel);
        // The start warning asks the player to sign in to keep the progress safe: on the desktop that is the settings'
        // cloud saves (a folder), not a phone's games platform.
        var cloud = kit.Localization?.GetTranslation("settings_cloud") is { Length: > 0 } name ? name : "Cloud saves";
        // Both platform names get the same text, so the wording does not depend on which of the
        // two the window picks. A missing localization, or a null or empty translation, gives
        // "Cloud saves".
        var window = new NoInternetWindowUI { googlePlay = cloud, gameCenter = cloud };
        window.baseError = Section(kit, panel, "BaseError", Glyph.NoSignal, "ui_no_internet_title", "ui_no_internet_text", out _);
        window.baseButton = kit.Button(ActionRect(kit, window.baseError), "ui_retry");
        // The only section without an action button; the shared exit button is the one control
        // available while it shows.
        window.searchingAds = Section(kit, panel, "SearchingAds", Glyph.Film, "ui_no_ads_title", "ui_no_ads_text", out _);
        window.attentionOnStartFirst = Section(kit, panel, "AttentionFirst", Glyph.Clock, "ui_attention_title", "ui_attention_text", out var attention);
        window.attentionFirstBtn = kit.Button(ActionRect(kit, window.attentionOnStartFirst), "ui_ok");
        // The first attention section is the only one whose body label is kept, together with its
        // Localize component, so the window can reach that text after the build. The other
        // sections discard theirs.
        window.noInternetText = attention;
        window.loc = attention.GetComponent<Localize>();
        window.attentionSecond = Section(kit, panel, "AttentionSecond", Glyph.Clock, "ui_attention_title", "ui_attention_second", out _);
        window.attentionSecondBtn = kit.Button(ActionRect(kit, window.attentionSecond), "ui_ok");
        // Belongs to the panel and not to a section, so it stays available whichever section is
        // showing.
        window.exitButton = kit.BackButton(kit.Rect("Exit", panel.Transform, Vector2.One, Vector2.One, new Vector2(110, 110), new Vector2(-30, -30)));
        // The base error is left out on purpose of this list: it remains active and is what
        // appears if the root is activated with no other section chosen. A new section has to be
        // added here, or it would show on top of it.
        foreach (var section in new[] { window.searchingAds, window.attentionOnStartFirst, window.attentionSecond })
            section.SetActive(false);
        root.AddComponent(window);
        // Comes last, once the window component has all its references.
        root.SetActive(false);
    }

    /// <summary>
    /// Fills the panel with an icon, a title and a body text, and returns the section's object so
    /// that it can be switched as a whole. The body is inset to 1120 - 160 = 960 by 660 - 460 =
    /// 200, clear of the title and the action button, and both texts shrink to fit long
    /// translations.
    /// </summary>
    private static GameObject Section(UiKit kit, RectTransform panel, string name, Glyph glyph, string title, string text, out Label body)
    {
        var section = kit.Fill(name, panel.Transform);
        kit.Image(kit.Rect("Icon", section.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(150, 150), new Vector2(0, -120)), UiPictures.Icon(kit.Host, glyph));
        var heading = kit.Text(kit.Rect("Title", section.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-120, 80), new Vector2(0, -245)), title, TypeScale.Title, Palette.Ink);
        heading.BestFit = true;
        heading.MinSize = TypeScale.Body;
        heading.MaxSize = TypeScale.Title;
        body = kit.Text(kit.Rect("Text", section.Transform, new Vector2(0, 0), new Vector2(1, 1), new Vector2(-160, -460), new Vector2(0, -40)), text, TypeScale.Body, Palette.InkSoft);
        body.BestFit = true;
        body.MinSize = TypeScale.Small;
        body.MaxSize = TypeScale.Body;
        return section.GameObject;
    }

    /// <summary>
    /// The rectangle is a child of the section, so its button appears and disappears with it.
    /// </summary>
    private static RectTransform ActionRect(UiKit kit, GameObject section) =>
        kit.Rect("Action", section.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(420, 120), new Vector2(0, 100));
}
