/*
 * Checks the darkening that covers the screen except for a clear zone over the current tutorial
 * step's target. A test builds steps with shown or hidden arrows, runs frames so that
 * TutorialBlackout picks the earliest step whose arrow is shown, and then reads the material's
 * parameters and the image's mesh. The parameters place the zone in fractions of the screen from
 * its centre, while the mesh shows what is really cut out, in canvas units. Hiding the current
 * step's arrow starts its fade-out.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Animation;

namespace RailHaul.Game.Tests.Tutor;

[Collection("Statics")]
public sealed class BlackoutTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The cast relies on the fixture's renderer using the null backend, whose writable size lets a
    /// test choose the resolution.
    /// </summary>
    private NullRenderBackend Screen => (NullRenderBackend)_f.Host.Renderer.Backend;

    /// <summary>
    /// The image starts transparent and disabled, so a test that finds it enabled has seen the
    /// blackout do it. The steps keep the order of the arguments, which decides between them when
    /// several arrows are shown.
    /// </summary>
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

    /// <summary>
    /// The arrow's active flag decides whether the step is wanted. The target's position counts
    /// from the canvas centre, and size is the zone's radius as a share of the screen height: 0.2
    /// is 216 of 1080.
    /// </summary>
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
        // The scale is taken separately for width and height: 1080 by 2400 gives 1080 / 1920 =
        // 0.5625 and 2400 / 1080 = 2.2222.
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
        // The target is 480 left of the centre, and −480 / 1920 = −0.25.
        Assert.Equal(-0.25f, Param(blackout, "_CenterX"), 3);
        // Despite its name this is the area of the darkening around the zone. The screen's area
        // does not change, so an equal value after the move means the zone kept its size.
        var hole = image.Mesh.Area();

        // The camera moved the map: the mark over the city went up and right.
        step.Target!.AnchoredPosition = new Vector2(480, 270);
        _f.Headless.Frames(2);

        Assert.Equal(0.25f, Param(blackout, "_CenterX"), 3);
        Assert.Equal(0.25f, Param(blackout, "_CenterY"), 3);
        // The same hole, up to the rounding of a few hundred clipped triangles' areas.
        Assert.Equal(hole, image.Mesh.Area(), tolerance: 10);
        // The zone takes π × 216², about 146,600 of 2,073,600, or 7 %. The darkening is then near
        // 93 %, and a mesh with no zone cut out would fail the 95 % limit.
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
        // Comparing to one decimal accepts roughly 0.45 to 0.55, which also absorbs the rounding
        // of alpha to a byte.
        Assert.Equal(0.54f, image.Color.A / 255f, 1);

        first.ArrowObject!.GameObject.SetActive(false);
        _f.Headless.Frames(2);
        // Two frames on, the fade-out is still running and the old step stays current; swapping at
        // once would make the zone jump across the screen.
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
        // A time scale of 0 stops game time, so the fades below can only finish on unscaled time.
        _f.Host.Time.TimeScale = 0;
        var step = Step("A", Vector2.Zero, shown: true);
        var (blackout, image) = Build(step);
        _f.Headless.Frames(30);
        Assert.Equal(0.54f, image.Color.A / 255f, 1);

        step.ArrowObject!.GameObject.SetActive(false);
        _f.Headless.Frames(30);

        // Once faded out, the image is disabled and not merely transparent.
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
        // No frame has run since the call, so the height and ColorA are set by AnimateWhiteZone
        // itself and the width alone is animated.
        Assert.Equal(0.3f, Param(blackout, "_SizeY"));
        Assert.Equal(0, Param(blackout, "ColorA"));
        // Nine frames end partway through the fade and twenty more go past its end.
        _f.Headless.Frames(9);
        var halfway = Param(blackout, "_SizeX");
        _f.Headless.Frames(20);

        Assert.InRange(halfway, 0.01f, 0.29f);
        Assert.Equal(0.3f, Param(blackout, "_SizeX"), 3);
    }

    /// <summary>How much of the rectangle the darkening covers, each triangle weighted by its corners' mean opacity.</summary>
    private static float Coverage(UiMesh mesh)
    {
        var sum = 0f;
        var v = mesh.Vertices;
        // Three vertices in a row make one triangle.
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var ab = v[i + 1].Position - v[i].Position;
            var ac = v[i + 2].Position - v[i].Position;
            // Half the cross product is the triangle's area, and Abs makes the winding irrelevant.
            // Opacity runs linearly between the corners, so their mean times the area is the exact
            // amount of darkening.
            sum += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) * 0.5f * (v[i].Alpha + v[i + 1].Alpha + v[i + 2].Alpha) / 3;
        }
        return sum;
    }

    [Fact]
    public void A_soft_edge_fades_the_darkening_in_outside_the_zone_over_its_width()
    {
        var hard = Step("A", Vector2.Zero, shown: true);
        var (blackout, image) = Build(hard);
        _f.Headless.Frames(3);
        var hardCoverage = Coverage(image.Mesh);
        // A hard edge is pure geometry: the zone is left out of the mesh and what remains is fully
        // opaque.
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.Equal(1, v.Alpha));

        // A zone of radius 0.2 screen heights (216) with a soft edge of 0.05 (54): clear inside 216, dark past 270.
        hard.Blur = 0.05f;
        // Applies the new Blur at once, without running a frame.
        blackout.RefreshWorldPoint();
        var centre = image.RectTransform.Rect.Center;
        var vertices = image.Mesh.Vertices.ToArray();
        var clear = vertices.Where(v => v.Alpha == 0).Select(v => Vector2.Distance(v.Position, centre)).ToArray();
        var nearestDark = vertices.Where(v => v.Alpha == 1).Min(v => Vector2.Distance(v.Position, centre));

        Assert.NotEmpty(clear);
        Assert.All(clear, d => Assert.Equal(216, d, 0.5f));
        Assert.Equal(270, nearestDark, 0.5f);
        // The ring between is half dark on the average: the darkening loses half the ring's area.
        var ring = MathF.PI * (270 * 270 - 216 * 216);
        // The ring is about 82,400 in area, so half of it is 41,200. That is more than twice the
        // tolerance of about 19,300, so a missing soft edge would be noticed.
        Assert.Equal(hardCoverage - ring / 2, Coverage(image.Mesh), hardCoverage * 0.01f);
    }

    [Theory]
    [InlineData(-900, 500)]
    [InlineData(940, -520)]
    [InlineData(0, 0)]
    public void A_soft_zone_at_or_past_the_screens_edge_is_cut_to_the_screen_and_still_darkens_the_rest(float x, float y)
    {
        // The canvas reaches 960 to each side and 540 up and down, so (−900, 500) is 60 from the
        // left edge and 40 from the top, while the zone with its soft edge reaches 324.
        var step = Step("A", new Vector2(x, y), shown: true);
        step.Blur = 0.1f;
        var (_, image) = Build(step);
        _f.Headless.Frames(3);

        var screen = image.RectTransform.Rect;
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.InRange(v.Position.X, screen.Min.X - 0.01f, screen.Max.X + 0.01f));
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.InRange(v.Position.Y, screen.Min.Y - 0.01f, screen.Max.Y + 0.01f));
        // Never more than the screen, never less than the screen less the zone with all of its soft edge.
        var outer = MathF.PI * (0.3f * 1080) * (0.3f * 1080);
        // The whole outer circle (0.2 + 0.1 of the height) is subtracted even where part of it
        // lies off the screen, so one lower bound serves the three positions.
        Assert.InRange(Coverage(image.Mesh), 1920 * 1080 - outer, 1920 * 1080 + 1);
        // Nothing drawn twice: the triangles cover the screen but for at most the clear zone.
        var inner = MathF.PI * (0.2f * 1080) * (0.2f * 1080);
        // Overlapping triangles would count twice and push the area past the screen's.
        Assert.InRange(image.Mesh.Area(), 1920 * 1080 - inner * 1.01f, 1920 * 1080 + 1);
    }

    [Fact]
    public void A_slides_mark_with_nothing_to_point_at_keeps_itself_and_the_clear_zone_off_the_screen_until_its_target_shows()
    {
        // A pop-up's button, shown only at the end of the pop-up's animation.
        Vector2? button = null;
        var mark = new GameObject(_f.Host, "Mark", _f.Canvas.Transform).AddComponent<RectTransform>();
        // The lambda captures the variable and not its value, so assigning button later changes
        // what the pointer sees.
        var pointer = mark.GameObject.AddComponent(new TutorialPointer { ScreenPoint = () => button, canvas = _f.Canvas });
        var arrow = new GameObject(_f.Host, "Pointer", mark.Transform).AddComponent<RectTransform>();
        // The arrow is active from the start, so the blackout opens although there is no target
        // yet, and the clear zone has to be kept off the screen by its position.
        var (blackout, _) = Build(new BlackoutStep { ArrowObject = arrow, Target = mark });
        bool OnScreen(Vector2 p) => p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1;
        // Adding 0.5 turns the offset from the centre into a 0 to 1 position, the range OnScreen
        // tests.
        Vector2 Zone() => new(Param(blackout, "_CenterX") + 0.5f, Param(blackout, "_CenterY") + 0.5f);
        Vector2 Mark() => mark.ScreenBounds.Center / new Vector2(Screen.ScreenWidth, Screen.ScreenHeight);

        _f.Headless.Frames(3);
        Assert.True(blackout.IsOpen);
        Assert.False(pointer.HasTarget);
        Assert.False(OnScreen(Mark()), $"the mark shows at {Mark()} of the screen with nothing to point at");
        Assert.False(OnScreen(Zone()), $"the clear zone shows at {Zone()} of the screen with nothing to point at");

        button = new Vector2(Screen.ScreenWidth * 0.75f, Screen.ScreenHeight * 0.25f);
        _f.Headless.Frames(2);
        Assert.True(pointer.HasTarget);
        Assert.True(Vector2.Distance(new Vector2(0.75f, 0.25f), Mark()) < 1e-3f, $"the mark at {Mark()}");
        Assert.True(Vector2.Distance(new Vector2(0.75f, 0.75f), Zone()) < 1e-3f, $"the zone at {Zone()}"); // y up

        // Losing the target again must send both back off the screen instead of leaving them at
        // the last point.
        button = null;
        _f.Headless.Frames(2);
        Assert.False(OnScreen(Mark()));
        Assert.False(OnScreen(Zone()));
    }
}
