using System.Numerics;
using Art.Splash;
using Art.Ui;
using CodeBase.UI.Windows.LoadingScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Animation;

namespace CodeBase.UI.Templates;

/// <summary>The start loader, the loading screen between scenes and the ad-wait canvas.</summary>
internal static class LoaderScreens
{
    /// <summary>
    /// Draws the start loader's pictures in the background from the launch on: the loader shows after the splash's
    /// wait, and would otherwise draw them in the frame it is built.
    /// </summary>
    public static void DrawStartLoaderAhead(GameHost host) => host.Renderer.Pictures.DrawAhead(() =>
    {
        LoaderArt.Emblem(host);
        LoaderArt.EmblemGlow(host);
        SplashArt.Still(host.Renderer.Pictures);
    });

    /// <summary>A sky backdrop, the game's emblem coming into colour with the progress, the bar and the version.</summary>
    public static void StartLoader(GameObject root, UiKit kit, IDeviceFacts deviceFacts)
    {
        var screen = Screen(root, kit);
        var emblemSize = new Vector2(520f);
        var image = kit.Image(kit.Centered("Emblem", screen.Transform, emblemSize, new Vector2(0, 70)), LoaderArt.Emblem(kit.Host));
        var colorUp = kit.Image(kit.Centered("EmblemGlow", screen.Transform, emblemSize, new Vector2(0, 70)), LoaderArt.EmblemGlow(kit.Host));
        kit.Text(kit.Centered("Title", screen.Transform, new Vector2(1200, 120), new Vector2(0, -260)), null, TypeScale.Display, Palette.TextLight, text: "RailHaul");
        var bar = kit.Bar(kit.Centered("Bar", screen.Transform, new Vector2(900, 44), new Vector2(0, -370)));
        var version = kit.Text(kit.Rect("Version", screen.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(500, 60), new Vector2(-280, 50)),
            null, TypeScale.Caption, Palette.TextLight, TextAlignment.MiddleRight);
        // The splash's landscape covers the loader at first, so the swap from the splash scene is seamless.
        var splash = kit.Image(kit.Fill("Splash", screen.Transform), UiPictures.Whole(SplashArt.Still(kit.Host.Renderer.Pictures)));
        var anim = root.AddComponent(new AnimPropertyLoadScreen { _barFill = bar, _image = image, _colorUp = colorUp, _splash = splash });
        root.AddComponent(new StartLoaderUI { animProperty = anim, version = version, deviceFacts = deviceFacts });
    }

    /// <summary>A sky backdrop with the emblem, the advice for the scene being loaded on a panel, and the bar the scene change moves.</summary>
    public static void LoadingScreen(GameObject root, UiKit kit)
    {
        var screen = Screen(root, kit);
        // The start loader's emblem, in full colour, keeps the two loading screens one family.
        kit.Image(kit.Centered("Emblem", screen.Transform, new Vector2(360f), new Vector2(0, 250)), LoaderArt.Emblem(kit.Host));
        var spinner = kit.Image(kit.Rect("Spinner", screen.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(120, 120), new Vector2(-110, 110)),
            UiPictures.Icon(kit.Host, Glyph.Clock));
        spinner.GameObject.AddComponent(new AnimScaleCycle { timeAnim = 0.6f, scale = new Vector2(1f, 1.12f) });
        var panel = kit.Rect("AdvicePanel", screen.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(1400, 300), new Vector2(0, 330));
        kit.Panel(panel);
        var advice = kit.Text(kit.Rect("Advice", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(-120, -80)), null, TypeScale.Body, Palette.Ink);
        advice.BestFit = true;
        advice.MinSize = TypeScale.Small;
        advice.MaxSize = TypeScale.Heading;
        kit.Text(kit.Rect("Loading", screen.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(600, 60), new Vector2(0, 150)),
            "ui_loading", TypeScale.Caption, Palette.TextLight);
        var bar = kit.Bar(kit.Rect("Bar", screen.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(1400, 40), new Vector2(0, 100)));
        var slider = bar.GameObject.AddComponent<LoadSlider>();
        root.AddComponent(new LoadingUI { slider = slider, text = advice });
    }

    /// <summary>
    /// The rewarded-ad wait panel on its own canvas: a dim layer over the whole screen that takes every touch, a
    /// panel with the loading caption and a turning clock, or the no-internet caption, and a close button shown later.
    /// </summary>
    public static void AdWait(GameObject root, UiKit kit, IDeviceFacts deviceFacts)
    {
        SceneRoots.Canvas(root, UiContent.AdsSortOrder);
        root.GetComponent<RectTransform>()!.Stretch();
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, new Vector2(1000, 460));
        kit.Panel(panel);
        var spinner = kit.Image(kit.Centered("Spinner", panel.Transform, new Vector2(110), new Vector2(0, 110)), UiPictures.Icon(kit.Host, Glyph.Clock));
        spinner.GameObject.AddComponent(new AnimScaleCycle { timeAnim = 0.6f, scale = new Vector2(1f, 1.12f) });
        var loading = kit.Text(kit.Centered("Loading", panel.Transform, new Vector2(900, 100), new Vector2(0, -10)), "ad_wait_loading",
            TypeScale.Heading, Palette.Ink);
        var noInternet = kit.Text(kit.Centered("NoInternet", panel.Transform, new Vector2(900, 140), new Vector2(0, -10)), "ad_wait_no_internet",
            TypeScale.Body, Palette.Warning);
        noInternet.GameObject.SetActive(false);
        var close = kit.Button(kit.Centered("Close", panel.Transform, new Vector2(300, 100), new Vector2(0, -160)), "ad_close");
        close.GameObject.SetActive(false);
        root.AddComponent<LoaderAdsUI>();
        root.AddComponent(new Scripts.ADS.LoaderAds
        {
            CloseButton = close, loading_text = loading.GameObject, internet_text = noInternet.GameObject, rect = panel,
            deviceFacts = deviceFacts,
        });
    }

    private static RectTransform Screen(GameObject root, UiKit kit)
    {
        var screen = root.AddComponent<RectTransform>();
        screen.Stretch();
        kit.Image(screen, LoaderArt.Sky(kit.Host), raycast: true);
        return screen;
    }
}
