/*
 * Times the UI on one busy window in three ways: small changes in a frame, a new screen size in
 * each frame, and a pointer hit-test with no frame run. Each benchmark calls Build for its own
 * host and window, then returns an action that works on them. Build hands back the rows and labels
 * it made, so the first benchmark can change them without searching the scene.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace RailHaul.Bench;

internal static class UiBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("UI: 500 elements laid out and drawn, one frame", "<= 1 ms", () =>
        {
            var (headless, rows, labels) = Build();
            var frame = 0;
            return () =>
            {
                // A typical frame: one list row resized (its group re-arranges), one label's text changes.
                frame++;
                // There are 123 rows, an odd number, so a row's height flips at each return: row 1
                // gets 41 at frame 1 and 40 at frame 124.
                rows[frame % rows.Length].SizeDelta = new Vector2(360, 40 + frame % 2);
                // A label's digit also differs at each return, as 123 frames move it on by 3:
                // label 1 shows 1, then 4.
                labels[frame % labels.Length].Text = (frame % 10).ToString();
                headless.Frame();
            };
        }, Iterations: 500, Warmup: 500));
        BenchRunner.Add(new Benchmark("UI: 500 elements, window resized every frame", "<= 1 ms", () =>
        {
            var (headless, _, _) = Build();
            // The screen size is set on the backend itself, so this benchmark needs the headless
            // host to run on a NullRenderBackend; another one would fail the cast.
            var backend = (NullRenderBackend)headless.Host.Renderer.Backend;
            var frame = 0;
            return () =>
            {
                frame++;
                // Odd frames are 1280 x 720 and even ones 1920 x 1080, so no frame can reuse the
                // size of the one before.
                backend.ScreenWidth = frame % 2 == 0 ? 1920 : 1280;
                backend.ScreenHeight = frame % 2 == 0 ? 1080 : 720;
                headless.Frame();
            };
        }, Iterations: 500, Warmup: 500));
        BenchRunner.Add(new Benchmark("UI: pointer hit-test over 500 elements", "<= 0.05 ms", () =>
        {
            var (headless, _, _) = Build();
            var ui = headless.Host.Ui;
            // Over the backdrop only: every element above it is tested and missed.
            var point = new Vector2(5, 5);
            return () => ui.IsPointerOverUi(point);
        }, Iterations: 2000, Warmup: 2000));
    }

    /// <summary>A full-screen window of 10 panels, each a vertical list of up to 13 rows (image, icon, label, button): 500 elements.</summary>
    private static (HeadlessHost, RectTransform[], Label[]) Build()
    {
        var headless = new HeadlessHost();
        var host = headless.Host;
        host.Scenes.Register("Bench", _ => { });
        // The load is not awaited; the frames after it let it proceed before the window is built.
        host.Scenes.LoadSceneAsync("Bench");
        headless.Frames(3);
        var canvas = new GameObject(host, "Canvas").AddComponent<Canvas>();
        var backdrop = Child(host, canvas.RectTransform, "Backdrop");
        backdrop.Stretch();
        backdrop.GameObject.AddComponent<Image>();
        var sprite = UiSprite.Whole(new TextureHandle(1, 64, 64), new Vector4(16, 16, 16, 16));
        var rows = new List<RectTransform>();
        var labels = new List<Label>();
        // Starts at 1 for the backdrop; the canvas is not counted. A full panel adds 1 + 13 * 4 =
        // 53, so nine panels reach 478 and the tenth stops after 6 rows, at 503, because the limit
        // is checked only before a row.
        var count = 1;
        for (var p = 0; p < 10 && count < 500; p++)
        {
            var panel = Child(host, canvas.RectTransform, "Panel" + p);
            panel.SizeDelta = new Vector2(380, 1000);
            // Five columns 380 apart, with the second five panels over the first, shifted by -20:
            // p = 7 gives x = -760 + 2 * 380 = 0.
            panel.AnchoredPosition = new Vector2(-760 + p % 5 * 380, p < 5 ? 0 : -20);
            var image = panel.GameObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            panel.GameObject.AddComponent<Mask>();
            var list = panel.GameObject.AddComponent<VerticalLayoutGroup>();
            list.Spacing = 4;
            list.Padding = new UiPadding(10, 10, 10, 10);
            count++;
            for (var r = 0; r < 13 && count < 500; r++)
            {
                var row = Child(host, panel, "Row" + r);
                row.SizeDelta = new Vector2(360, 40);
                var rowImage = row.GameObject.AddComponent<Image>();
                rowImage.Sprite = sprite;
                rowImage.Type = ImageType.Sliced;
                row.GameObject.AddComponent<Button>().OnClick.AddListener(() => { });
                rows.Add(row);
                var icon = Child(host, row, "Icon");
                icon.SizeDelta = new Vector2(32, 32);
                var fill = icon.GameObject.AddComponent<Image>();
                fill.Type = ImageType.Filled;
                // From 0.3 in the first row to 0.9 in the thirteenth, so the icons are partly
                // filled to different degrees.
                fill.FillAmount = 0.3f + r * 0.05f;
                var text = Child(host, row, "Text");
                text.SizeDelta = new Vector2(250, 36);
                var label = text.GameObject.AddComponent<Label>();
                label.Text = "Row <b>" + r + "</b> of <color=#ffcc00>panel</color>";
                label.FontSize = 24;
                labels.Add(label);
                var badge = Child(host, row, "Badge");
                badge.SizeDelta = new Vector2(24, 24);
                badge.GameObject.AddComponent<Image>().RaycastTarget = false;
                count += 4;
            }
        }
        // The first frames over the new window run here, outside the timed action.
        headless.Frames(3);
        return (headless, rows.ToArray(), labels.ToArray());
    }

    private static RectTransform Child(GameHost host, RectTransform parent, string name) =>
        new GameObject(host, name, parent.Transform).AddComponent<RectTransform>();
}
