/*
 * Registers two object templates with the platform's host: the attribution component, filled from
 * settings, and a simulated ad screen built entirely in code. Each template is a callback that
 * receives an empty root and furnishes it, so Register must run before either path is requested.
 * The ad's builder lays out the widgets first, then hands them to the overlay component on the
 * root.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.UI.Templates;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Scripts.ADS;

/// <summary>The templates of the attribution object and of the desktop's simulated ad.</summary>
public static class AdsTemplates
{
    /// <summary>
    /// Lookup key for a builder in code, so whoever requests the ad must use this same string.
    /// </summary>
    public const string SimulatedAdPath = "Prefabs/Infostructure/Ads/SimulatedAd";

    /// <summary>Canvas order of the simulated ad: above every scene canvas and the loaders.</summary>
    public const int SimulatedAdSortOrder = 30000;

    /// <summary>
    /// The last two hex digits are alpha: F2 is 242 of 255, about 95% opaque, so the scene behind
    /// shows faintly.
    /// </summary>
    private static readonly Color Backdrop = Color.FromHex("#101218F2");
    private static readonly Color Frame = Color.FromHex("#262A36");
    private static readonly Color Badge = Color.FromHex("#F2C230");

    public static void Register(GamePlatform platform, AttributionSettings attribution)
    {
        var host = platform.Host;
        var kit = new UiKit(host, platform.Localization, platform.Audio);
        // The settings are read when the callback runs, not here, and each run creates its own SDK
        // object.
        host.Templates.Register(GameFactory.AppsFlayerPath, root => root.AddComponent(new AppsFlayerATT
        {
            devKey = attribution.DevKey,
            appID = attribution.AppId,
            isDebug = attribution.IsDebug,
            getConversionData = attribution.GetConversionData,
            preferences = platform.Preferences,
            sdk = new DesktopAttributionSdk(host.Log),
        }));
        host.Templates.Register(SimulatedAdPath, root => SimulatedAd(root, kit));
    }

    /// <summary>A dark full-window backdrop that takes every touch; the ad's framed body with badge and captions; a close button.</summary>
    private static void SimulatedAd(GameObject root, UiKit kit)
    {
        root.Name = "SimulatedAd";
        SceneRoots.Canvas(root, SimulatedAdSortOrder);
        var screen = kit.Fill("Backdrop", root.Transform);
        kit.Image(screen, UiPictures.Flat(kit.Host), Backdrop, raycast: true);
        var frame = kit.Centered("Ad", screen.Transform, new Vector2(1300, 700));
        // The frame must catch raycasts because the body button added next sits on the same object
        // and is pressed through it.
        kit.Image(frame, UiPictures.Flat(kit.Host), Frame, raycast: true);
        var body = frame.GameObject.AddComponent<Button>();
        var badge = kit.Rect("Badge", frame.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(260, 80), new Vector2(150, -60));
        kit.Image(badge, UiPictures.Flat(kit.Host), Badge);
        var badgeText = kit.Text(kit.Rect("BadgeText", badge.Transform, Vector2.Zero, Vector2.One, new Vector2(-24, -12)), "ad_simulated_badge",
            TypeScale.Heading, Palette.Ink);
        // A long translation shrinks towards the small size instead of spilling out of the 260 by
        // 80 badge.
        badgeText.BestFit = true;
        badgeText.MinSize = TypeScale.Small;
        badgeText.MaxSize = TypeScale.Heading;
        kit.Image(kit.Centered("Film", frame.Transform, new Vector2(150), new Vector2(0, 170)), UiPictures.Icon(kit.Host, Glyph.Film));
        // Title, note and countdown get no term, unlike the badge; the overlay receives these
        // labels along with the localization.
        var title = kit.Text(kit.Centered("Title", frame.Transform, new Vector2(1200, 110), new Vector2(0, 30)), null, TypeScale.Display, Badge);
        var note = kit.Text(kit.Centered("Note", frame.Transform, new Vector2(1150, 190), new Vector2(0, -120)), null, TypeScale.Body, Palette.TextLight);
        var countdown = kit.Text(kit.Centered("Countdown", frame.Transform, new Vector2(1000, 70), new Vector2(0, -270)), null, TypeScale.Body, Palette.Silver);
        // Parented to the backdrop, not the frame, so pressing it is separate from pressing the
        // ad's body. Centred 170 left of and 90 below the top right corner, its 260 by 100 box
        // leaves 40 units to both edges.
        var close = kit.Button(kit.Rect("Close", screen.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(260, 100), new Vector2(-170, -90)),
            "ad_close");
        root.AddComponent(new SimulatedAdOverlay
        {
            title = title, note = note, countdown = countdown, closeButton = close, body = body, localization = kit.Localization,
        });
    }
}
