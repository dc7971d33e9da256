/*
 * Plays the real game for 300 frames of 1/60 s, 5 s of game time, and fails when a captured frame
 * is nearly one colour. The test moves the manual clock, asks for a capture, runs one frame and
 * hands the picture to IsFlat. Preferences live in memory and web requests fail at once, so the
 * run does not hang on saved state or a network. Consent has to be recorded before
 * GameLauncher.Start.
 */
using CodeBase.Infostructure;
using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Timing;
using RailHaul.TestSupport.EndToEnd;
using Scenes;

namespace RailHaul.Desktop.Tests;

/// <summary>The real game drawn in the window on a manual 1/60 s clock, frame by frame.</summary>
public sealed class StartUpFrameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "railhaul-frames-test-" + Guid.NewGuid().ToString("N"));

    private sealed class NoUrls : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    private sealed class Offline : HttpMessageHandler
    {
        /// <summary>
        /// Returns a failed task instead of throwing, so the error reaches the caller when it
        /// awaits, as a lost connection would.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("offline"));
    }

    [WindowFact]
    public void From_the_splash_through_the_start_loader_no_frame_is_a_flat_empty_screen()
    {
        using var window = DesktopWindow.TryOpen(new WindowOptions(), out var failure);
        Assert.True(window != null, "The window did not open: " + failure);
        var logs = new MemoryLogSink();
        using var renderer = new RaylibRenderBackend(window.Options, new Log(logs));
        var clock = new ManualClock(new DateTime(2026, 12, 26, 9, 0, 0, DateTimeKind.Utc));
        var host = new GameHost(new HostOptions { RealClock = clock, UtcClock = clock, LogSinks = new ILogSink[] { logs }, RenderBackend = renderer });
        Directory.CreateDirectory(_folder);
        var preferences = new MemoryPreferenceStore();
        RecordedConsent.In(preferences);
        GameLauncher.Start(new GamePlatform(host, preferences, _folder, Localization.Load(host.Assets), new FixedDeviceFacts(),
            new NoUrls(), new HttpClient(new Offline())));

        // The splash lasts 2 s and hands over to the start loader, which takes over 3 s more; the very first frame
        // comes before any scene has loaded.
        var flat = new List<string>();
        var scenes = new HashSet<string>();
        for (var frame = 1; frame <= 300; frame++)
        {
            clock.Advance(1.0 / 60.0);
            if (frame > 1)
                renderer.RequestCapture();
            host.Loop.RunFrame();
            scenes.Add(host.Scenes.ActiveScene?.Name ?? "");
            if (frame > 1 && IsFlat(renderer.LastCapture!))
                flat.Add($"{frame} ({host.Scenes.ActiveScene?.Name})");
        }

        // Without these two checks a run stuck in one scene could pass, having never drawn the
        // other.
        Assert.Contains(GameContent.Splash, scenes);
        Assert.Contains(GameContent.Loader, scenes);
        Assert.True(flat.Count == 0, "flat frames: " + string.Join(", ", flat));
    }

    /// <summary>Nearly every point of a coarse grid has the colour of the top-left corner.</summary>
    private static bool IsFlat(ScreenCapture shot)
    {
        // On a 1280x720 capture the grid has 53 x 30 = 1590 points, so 48 that differ from the
        // corner are enough to make the frame not flat.
        var corner = shot.GetPixel(4, 4);
        int same = 0, all = 0;
        for (var y = 8; y < shot.Height; y += 24)
            for (var x = 8; x < shot.Width; x += 24)
            {
                all++;
                var c = shot.GetPixel(x, y);
                if (Math.Abs(c.R - corner.R) + Math.Abs(c.G - corner.G) + Math.Abs(c.B - corner.B) < 12)
                    same++;
            }
        return same > all * 0.97;
    }

    /// <summary>
    /// The folder is missing when the window did not open, as the test creates it only after that.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
