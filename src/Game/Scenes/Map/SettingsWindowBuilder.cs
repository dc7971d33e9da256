/*
 * Lays out the settings dialog and collects its controls in one SettingsUI component. Build
 * creates the component unattached, fills its fields row by row with the help of SwitchRow,
 * BuildCloud and BottomButton, and adds it to the dialog's root at the end. The language and
 * feedback buttons are wired here to open their windows by name; the other buttons are stored on
 * the component without a handler. The window is returned hidden.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen.Settings;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes.Map;

/// <summary>
/// Builds the settings window under a window selector: the four switches and the language button on the left,
/// the cloud panel and the code field on the right, the publisher's pages and the feedback along the bottom.
/// </summary>
public sealed class SettingsWindowBuilder
{
    private static readonly Vector2 PanelSize = new(1560, 940);

    private readonly UiKit _kit;
    private readonly SettingsLinks _links;
    private readonly IUrlOpener? _urlOpener;

    public SettingsWindowBuilder(UiKit kit, SettingsLinks links, IUrlOpener? urlOpener)
    {
        _kit = kit;
        _links = links;
        _urlOpener = urlOpener;
    }

    public SettingsUI Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(SettingsUI), PanelSize, "settings_title");
        var window = new SettingsUI { links = _links, urlOpener = _urlOpener, localization = _kit.Localization };

        // The four switches step down by 115, from 300 to -45; with labels 90 high that leaves 25
        // between rows.
        window.toggleSound = SwitchRow(panel, "Sound", "settings_sound", 300);
        window.toggleMusic = SwitchRow(panel, "Music", "settings_music", 185);
        window.toggleVibro = SwitchRow(panel, "Vibro", "settings_vibro", 70);
        window.toggleNotification = SwitchRow(panel, "Notifications", "settings_notifications", -45);
        DialogFrame.Label(_kit, Place(panel, "LanguageLabel", new Vector2(-520, -170), new Vector2(380, 90)), "settings_language",
            TypeScale.Small, TypeScale.Body, TextAlignment.MiddleLeft);
        // Built with an empty caption, which is then kept in languageText so that the window can
        // write into it.
        window.chooseLanguage = _kit.Button(Place(panel, "Language", new Vector2(-160, -170), new Vector2(300, 100)), null, text: "");
        window.languageText = UiKit.Caption(window.chooseLanguage);
        // The target is named by its class, and nameof keeps the string in step if the class is
        // renamed.
        DialogFrame.Opens(window.chooseLanguage, nameof(LanguageUI));

        BuildCloud(panel, window);
        window.inputField = _kit.Field(Place(panel, "Code", new Vector2(240, -200), new Vector2(420, 100)), "settings_code", 32);
        window.applyCode = _kit.Button(Place(panel, "ApplyCode", new Vector2(580, -200), new Vector2(220, 100)), "settings_apply");
        window.cmpButton = _kit.Button(Place(panel, "Consent", new Vector2(-340, -290), new Vector2(420, 90)), "settings_consent");
        // The one control this builder hides; it has to be activated separately from the window
        // before a player sees it.
        window.cmpButton.GameObject.SetActive(false);

        // The four bottom buttons stand 370 apart and are 350 wide, so they span -730 to 730 and
        // leave 50 on each side of the 1560 panel.
        window.privacyButton = BottomButton(panel, "Privacy", "settings_privacy", -555);
        window.termsButton = BottomButton(panel, "Terms", "settings_terms", -185);
        window.leaveFeedback = BottomButton(panel, "Mail", "settings_mail", 185);
        DialogFrame.Opens(BottomButton(panel, "Feedback", "settings_feedback", 555), nameof(FeedbackUI));

        // Attached after its fields are filled, so the component joins the dialog with its
        // controls already assigned.
        root.GameObject.AddComponent(window);
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>The cloud panel: its title, the avatar and the player's name, and the sign-in or saved-games button.</summary>
    private void BuildCloud(RectTransform panel, SettingsUI window)
    {
        var cloud = Place(panel, "GooglePlay", new Vector2(400, 130), new Vector2(680, 390));
        _kit.Image(cloud, UiPictures.Well(_kit.Host), sliced: true);
        window.googlePlayWindow = cloud.GameObject;
        DialogFrame.Label(_kit, _kit.Rect("Title", cloud.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-60, 80), new Vector2(0, -60)),
            "settings_cloud", TypeScale.Body, TypeScale.Heading);
        window.AvatarGoogle = _kit.Image(_kit.Rect("Avatar", cloud.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(130), new Vector2(110, 10)),
            UiPictures.Icon(_kit.Host, Glyph.Person));
        // Has no term, as the text is a name set while the game runs. In the 680 wide cloud panel
        // it spans 225 to 655, to the right of the avatar at 45 to 175.
        window.PlayerNameGoogle = DialogFrame.Label(_kit,
            _kit.Rect("PlayerName", cloud.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-250, 90), new Vector2(100, 10)),
            null, TypeScale.Small, TypeScale.Body, TextAlignment.MiddleLeft);
        // Sign-in and saved games share this place and size, so they cover each other when both
        // are active. Neither is hidden here; the window holds both and can switch between them.
        var action = new Vector2(0, 80);
        window.connectToGoogle = _kit.Button(_kit.Rect("SignIn", cloud.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(440, 100), action), "settings_sign_in");
        window.openSavesGoogle = _kit.Button(_kit.Rect("SavedGames", cloud.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(440, 100), action), "settings_saved_games");
    }

    /// <summary>
    /// Adds a label and a switch at the same height and returns the switch alone, since the label
    /// is not needed again. The label's object is the switch's name with "Label" added.
    /// </summary>
    private ToggleScript SwitchRow(RectTransform panel, string name, string term, float y)
    {
        DialogFrame.Label(_kit, Place(panel, name + "Label", new Vector2(-520, y), new Vector2(380, 90)), term, TypeScale.Small, TypeScale.Body, TextAlignment.MiddleLeft);
        return _kit.Switch(Place(panel, name, new Vector2(-190, y), new Vector2(150, 76)));
    }

    private NButtonType BottomButton(RectTransform panel, string name, string term, float x) =>
        _kit.Button(Place(panel, name, new Vector2(x, -385), new Vector2(350, 100)), term);

    private RectTransform Place(RectTransform panel, string name, Vector2 at, Vector2 size) => DialogFrame.Place(_kit, panel, name, at, size);
}
