using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Animation;

namespace RailHaul.Game.Tests.Tutor;

[Collection("Statics")]
public sealed class BlackoutTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();

    public void Dispose() => _f.Dispose();

    private NullRenderBackend Screen => (NullRenderBackend)_f.Host.Renderer.Backend;

    private (TutorialBlackout Blackout, BlackoutImage Image) Build(params BlackoutStep[] steps)
    {
        var rect = new GameObject(_f.Host, "Blackout", _f.Canvas.Transform).AddComponent<RectTransform>();
        rect.Stretch();
        var image = rect.GameObject.AddComponent(new BlackoutImage { Color = Color.Black.WithAlpha(0) });
        image.Enabled = false;
        var blackout = rect.GameObject.AddComponent(new TutorialBlackout { m_Image = image });
        blackout.m_Steps.AddRange(steps);
        return (blackout, image);
    }

    private BlackoutStep Step(string name, Vector2 at, bool shown = false, float size = 0.2f)
    {
        var target = new GameObject(_f.Host, name + "Target", _f.Canvas.Transform).AddComponent<RectTransform>();
        target.AnchoredPosition = at;
        var arrow = new GameObject(_f.Host, name + "Arrow", _f.Canvas.Transform).AddComponent<RectTransform>();
        arrow.GameObject.SetActive(shown);
        return new BlackoutStep { ArrowObject = arrow, Target = target, SizeX = size, SizeY = size };
    }

    private float Param(TutorialBlackout blackout, string name) => blackout.Material!.GetFloat(name);

    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(2560, 1440, 4f / 3f, 4f / 3f)]
    [InlineData(1080, 2400, 0.5625f, 2.2222f)]
    public void A_target_at_the_screen_centre_has_a_zone_at_0_0_and_the_screens_scale_against_1920_by_1080(int width, int height, float coefX, float coefY)
    {
        Screen.ScreenWidth = width;
        Screen.ScreenHeight = height;
        var (blackout, image) = Build(Step("A", Vector2.Zero, shown: true));
        _f.Headless.Frames(3);

        Assert.True(blackout.IsOpen);
        Assert.True(image.Enabled);
        Assert.Equal(0, Param(blackout, "_CenterX"), 3);
        Assert.Equal(0, Param(blackout, "_CenterY"), 3);
        Assert.Equal(coefX, Param(blackout, "_CoefX"), 3);
        Assert.Equal(coefY, Param(blackout, "_CoefY"), 3);
        Assert.Equal(0, Param(blackout, "ColorA"));
    }

    [Fact]
    public void The_clear_zone_follows_its_target_as_it_moves_on_the_screen()
    {
        var step = Step("A", new Vector2(-480, 0), shown: true);
        var (blackout, image) = Build(step);
        _f.Headless.Frames(3);
        Assert.Equal(-0.25f, Param(blackout, "_CenterX"), 3);
        var hole = image.Mesh.Area();

        // The camera moved the map: the mark over the city went up and right.
        step.Target!.AnchoredPosition = new Vector2(480, 270);
        _f.Headless.Frames(2);

        Assert.Equal(0.25f, Param(blackout, "_CenterX"), 3);
        Assert.Equal(0.25f, Param(blackout, "_CenterY"), 3);
        // The same hole, up to the rounding of a few hundred clipped triangles' areas.
        Assert.Equal(hole, image.Mesh.Area(), tolerance: 10);
        Assert.True(image.Mesh.Area() < 1920 * 1080 * 0.95f, "the zone is cut out of the darkening");
    }

    [Fact]
    public void With_two_arrows_shown_the_earlier_step_is_used_and_a_step_replaced_in_one_frame_fades_out_first()
    {
        var first = Step("A", new Vector2(-480, 0), shown: true);
        var second = Step("B", new Vector2(480, 0), shown: true);
        var (blackout, image) = Build(first, second);
        _f.Headless.Frames(30);
        Assert.Same(first, blackout.CurrentStep);
        Assert.Equal(0.54f, image.Color.A / 255f, 1);

        first.ArrowObject!.GameObject.SetActive(false);
        _f.Headless.Frames(2);
        Assert.Same(first, blackout.CurrentStep);

        // 0.3 s of fade-out, then the other step fades in.
        _f.Headless.RunUntil(() => blackout.CurrentStep == second, 60);
        Assert.Same(second, blackout.CurrentStep);
        _f.Headless.Frames(3);
        Assert.Equal(0.25f, Param(blackout, "_CenterX"), 3);
    }

    [Fact]
    public void The_fades_run_while_a_slide_has_stopped_time_and_the_darkening_goes_when_its_arrow_does()
    {
        _f.Host.Time.TimeScale = 0;
        var step = Step("A", Vector2.Zero, shown: true);
        var (blackout, image) = Build(step);
        _f.Headless.Frames(30);
        Assert.Equal(0.54f, image.Color.A / 255f, 1);

        step.ArrowObject!.GameObject.SetActive(false);
        _f.Headless.Frames(30);

        Assert.False(image.Enabled);
        Assert.False(blackout.IsOpen);
        Assert.Null(blackout.CurrentStep);
    }

    [Fact]
    public void After_the_zone_is_switched_off_animating_it_opens_its_width_from_0_over_the_fade_time_with_the_height_at_once()
    {
        var step = Step("A", Vector2.Zero, shown: true, size: 0.3f);
        var (blackout, _) = Build(step);
        _f.Headless.Frames(3);
        blackout.DisableWhiteZone();
        Assert.Equal(1, Param(blackout, "ColorA"));
        Assert.Equal(0, Param(blackout, "_SizeX"));

        blackout.AnimateWhiteZone();
        Assert.Equal(0.3f, Param(blackout, "_SizeY"));
        Assert.Equal(0, Param(blackout, "ColorA"));
        _f.Headless.Frames(9);
        var halfway = Param(blackout, "_SizeX");
        _f.Headless.Frames(20);

        Assert.InRange(halfway, 0.01f, 0.29f);
        Assert.Equal(0.3f, Param(blackout, "_SizeX"), 3);
    }
}
