using System.Numerics;
using Art.Splash;
using CodeBase.Infostructure;
using CodeBase.UI.Windows.LoadingScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scenes;

/// <summary>
/// The "Splash" scene, shown while the game starts: a locomotive facing the way routes run (+x), with turning
/// wheels and smoke, bobbing on a track under a sky gradient, hills behind, and the title. Its runner starts the game.
/// </summary>
internal static class SplashScene
{
    /// <summary>Sorting layers of the splash, back to front.</summary>
    public static readonly string[] SortingLayers = { "Sky", "Hills", "Train", "Front" };

    /// <summary>
    /// Draws the splash's pictures on worker threads from the launch on, so the frame that builds the scene, which
    /// is also the first frame drawn, does not draw them itself.
    /// </summary>
    public static void DrawAhead(GameHost host) => host.Renderer.Pictures.DrawAhead(() => Pictures(host.Renderer.Pictures));

    private static Picture[] Pictures(PictureCache pictures) => new[]
    {
        SplashArt.Sky(pictures), SplashArt.Sun(pictures), SplashArt.Ground(pictures), SplashArt.Rail(pictures),
        SplashArt.Locomotive(pictures), SplashArt.Wheel(pictures), SplashArt.Puff(pictures),
    };

    public static void Build(GameHost host)
    {
        new GameObject(host, "GameRunner").AddComponent<GameRunner>();
        var pictures = host.Renderer.Pictures;
        // The first frame shows the splash whole: those of its pictures still drawing ahead are waited for (not the
        // start loader's, drawing ahead beside them).
        pictures.FinishDrawing(Pictures(pictures));
        new GameObject(host, "Main Camera").AddComponent(new Camera2D { OrthographicSize = SplashArt.ViewHalfHeight, BackgroundColor = SplashArt.SkyTop });

        Sprite(host, "Sky", SplashArt.Sky(pictures), Vector2.Zero, "Sky", 0, size: new Vector2(60f, SplashArt.SkyHeight));
        Sprite(host, "Sun", SplashArt.Sun(pictures), SplashArt.SunPosition, "Sky", 1, size: new Vector2(SplashArt.SunSize));

        Hills(host, "Far hills", SplashArt.FarHills, SplashArt.FarBand, 0);
        Hills(host, "Near hills", SplashArt.NearHills, SplashArt.NearBand, 1, SplashArt.Ground(pictures));

        var track = new GameObject(host, "Track").AddComponent(new SplineStripRenderer
        {
            Picture = SplashArt.Rail(pictures), Width = 0.45f, SortingLayerName = "Hills", SortingOrder = 5,
        });
        track.SetPoints(new[] { new Vector2(-30f, SplashArt.TrackY), new Vector2(30f, SplashArt.TrackY) });

        var locomotive = new GameObject(host, "Locomotive");
        locomotive.Transform.LocalPosition = SplashArt.LocomotivePosition;
        locomotive.AddComponent(new Bobbing { Amplitude = 0.04f, Period = 0.5f });
        var body = new GameObject(host, "Body", locomotive.Transform);
        body.AddComponent(new SpriteRenderer { Picture = SplashArt.Locomotive(pictures), Size = SplashArt.LocomotiveSize, FlipX = true, SortingLayerName = "Train" });
        foreach (var offset in SplashArt.WheelOffsets)
        {
            var wheel = new GameObject(host, "Wheel", locomotive.Transform);
            wheel.Transform.LocalPosition = offset;
            wheel.AddComponent(new SpriteRenderer { Picture = SplashArt.Wheel(pictures), Size = new Vector2(SplashArt.WheelSize), SortingLayerName = "Train", SortingOrder = 1 });
            wheel.AddComponent(new Spin { DegreesPerSecond = -220f });
        }
        var chimney = new GameObject(host, "Smoke", locomotive.Transform);
        chimney.Transform.LocalPosition = new Vector2(1.4f, 1.1f);
        chimney.AddComponent(new ParticleSystem
        {
            Picture = SplashArt.Puff(pictures), RateOverTime = 9f, StartLifetime = new MinMax(1.6f, 2.4f), StartSpeed = new MinMax(0.9f, 1.4f),
            StartSize = new MinMax(0.35f, 0.55f), EndSizeMultiplier = 3.2f, StartRotation = new MinMax(0f, 360f), AngularVelocity = new MinMax(-40f, 40f),
            StartColor = Color.FromHex("#F2F2F2").WithAlpha(0.85f), EndColor = Color.FromHex("#D9D4CC").WithAlpha(0f),
            Direction = 95f, Spread = 25f, Gravity = new Vector2(-0.6f, 0.1f), SortingLayerName = "Front",
        });

        // Both variants show the title; the one with the consent step is the scene's own and stays, so a first
        // start, whose consent is recorded only after start-up picked the variant, still has its title.
        var withConsent = new GameObject(host, "SplashCanvasWithCMP");
        var title = new GameObject(host, "Title", withConsent.Transform);
        title.Transform.LocalPosition = new Vector2(0f, 3.3f);
        title.AddComponent(new TextRenderer { Text = "RailHaul", FontSize = 1.3f, Color = Color.FromHex("#FFF6E0"), SortingLayerName = "Front", SortingOrder = 1 });
        var shadow = new GameObject(host, "Title shadow", withConsent.Transform);
        shadow.Transform.LocalPosition = new Vector2(0.06f, 3.24f);
        shadow.AddComponent(new TextRenderer { Text = "RailHaul", FontSize = 1.3f, Color = SplashArt.Ink.WithAlpha(0.6f), SortingLayerName = "Front" });
        // The variant without the consent step adds nothing on the desktop, where no consent platform runs.
        var withoutConsent = new GameObject(host, "SplashCanvasWithoutCMP");
        withoutConsent.SetActive(false);
        new GameObject(host, "StartCanvas").AddComponent(new StartCanvasController
        {
            withCMP = withConsent.AddComponent<SplashCanvas>(),
            withoutCMP = withoutConsent.AddComponent<SplashCanvas>(),
        });
    }

    private static void Sprite(GameHost host, string name, Picture picture, Vector2 position, string layer, int order, Vector2? size = null)
    {
        var go = new GameObject(host, name);
        go.Transform.LocalPosition = position;
        go.AddComponent(new SpriteRenderer { Picture = picture, Size = size, SortingLayerName = layer, SortingOrder = order });
    }

    private static void Hills(GameHost host, string name, Color color, SplashArt.HillBand band, int order, Picture? fill = null)
    {
        var points = new List<Vector2>();
        for (var x = -30f; x <= 30f; x += band.Wavelength * 0.5f)
            points.Add(new Vector2(x, band.Top(x)));
        var strip = new GameObject(host, name).AddComponent(new SplineStripRenderer
        {
            Color = SplashArt.Grass, Width = 0.18f, Smoothness = 6, FillBottom = -6f, FillColor = fill != null ? Color.White : color, FillPicture = fill,
            SortingLayerName = "Hills", SortingOrder = order,
        });
        strip.SetPoints(points);
    }
}
