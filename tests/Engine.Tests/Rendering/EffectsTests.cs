using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.Tests.Rendering;

public class EffectsTests
{
    [Fact]
    public void Particles_emit_by_rate_live_out_their_lifetime_after_emission_stops_and_stand_still_at_time_scale_0()
    {
        var scene = new RenderScene();
        var smoke = new GameObject(scene.Host, "Smoke").AddComponent(new ParticleSystem
        {
            RateOverTime = 20f, StartLifetime = new MinMax(1f, 1f), StartSpeed = new MinMax(2f, 2f), Spread = 0f, Direction = 90f,
        });
        scene.Headless.Frames(30, 1f / 60f); // half a second: 10 particles
        Assert.Equal(10, smoke.ParticleCount);
        var bounds = smoke.Bounds;
        Assert.InRange(bounds.Max.Y, 0.9f, 1.1f); // the oldest rose about 2 m/s × 0.5 s
        Assert.InRange(bounds.Min.X, -0.2f, 0f);

        smoke.EmissionEnabled = false;
        scene.Host.Time.TimeScale = 0f;
        scene.Headless.Frames(120);
        Assert.Equal(10, smoke.ParticleCount);
        Assert.Equal(bounds, smoke.Bounds);

        scene.Host.Time.TimeScale = 1f;
        scene.Headless.Frames(45, 1f / 60f); // ages were 0 to 0.45 s, now 0.75 to 1.2 s: the older half is gone
        Assert.InRange(smoke.ParticleCount, 4, 6);
        scene.Headless.Frames(16, 1f / 60f); // the youngest is past its second too

        Assert.Equal(0, smoke.ParticleCount);

        smoke.Emit(5);
        Assert.Equal(5, smoke.ParticleCount);
        smoke.MaxParticles = 6;
        smoke.Emit(5);
        Assert.Equal(6, smoke.ParticleCount);
    }

    [Fact]
    public void A_system_with_a_duration_plays_once_when_shown_and_again_on_Play()
    {
        var scene = new RenderScene();
        var puff = new GameObject(scene.Host, "Puff");
        puff.SetActive(false);
        var burst = puff.AddComponent(new ParticleSystem { RateOverTime = 40f, Duration = 0.25f, StartLifetime = new MinMax(5f, 5f) });
        scene.Headless.Frames(30, 1f / 60f);
        Assert.Equal(0, burst.ParticleCount);

        puff.SetActive(true);
        scene.Headless.Frames(60, 1f / 60f); // a second shown: only the first quarter emits, 40 × 0.25
        Assert.Equal(10, burst.ParticleCount);
        Assert.False(burst.EmissionEnabled);

        burst.Play();
        scene.Headless.Frames(7, 1f / 60f); // 0.117 s into the second play, the last frame cut at the duration
        Assert.Equal(14, burst.ParticleCount);
        scene.Headless.Frames(30, 1f / 60f);
        Assert.Equal(20, burst.ParticleCount);
    }

    [Fact]
    public void Particles_with_the_same_seed_move_the_same_and_leave_the_hosts_random_source_alone()
    {
        Vector2 Run(int seed, out float hostDraw)
        {
            var scene = new RenderScene();
            var sparks = new GameObject(scene.Host, "Sparks").AddComponent(new ParticleSystem
            {
                Seed = seed, RateOverTime = 50f, StartSpeed = new MinMax(1f, 4f), Spread = 180f, Gravity = new Vector2(0f, -9.8f),
            });
            scene.Headless.Frames(20);
            hostDraw = scene.Host.Random.Value;
            return sparks.Bounds.Min;
        }
        var a = Run(7, out var drawA);
        Assert.Equal(a, Run(7, out var drawB));
        Assert.NotEqual(a, Run(8, out _));
        Assert.Equal(drawA, drawB);
        Assert.Equal(new Rng(1).Value, drawA); // the headless host's seed is 1 and nothing else drew from it
    }

    [Fact]
    public void Particles_start_anywhere_in_a_turned_emitter_box_and_in_local_space_move_with_their_object()
    {
        var scene = new RenderScene();
        var curtain = new GameObject(scene.Host, "Curtain");
        curtain.Transform.Position = new Vector2(10, 5);
        curtain.Transform.Rotation = 90;
        var rain = curtain.AddComponent(new ParticleSystem
        {
            EmitterSize = new Vector2(20, 0), StartSpeed = new MinMax(0, 0), StartLifetime = new MinMax(100, 100), LocalSpace = true,
        });
        rain.Emit(200);

        // Turned a quarter, the 20 m wide box stands upright over the object (bounds pad each 0.2 m particle).
        var bounds = rain.Bounds;
        Assert.InRange(bounds.Min.Y, -5.2f, -4.4f);
        Assert.InRange(bounds.Max.Y, 14.4f, 15.2f);
        Assert.InRange(bounds.Max.X - bounds.Min.X, 0, 0.35f);

        curtain.Transform.Position = new Vector2(110, 5);
        scene.Headless.Frames(2);
        Assert.InRange(rain.Bounds.Min.X, 109.8f, 110f);

        rain.LocalSpace = false;
        rain.Clear();
        rain.Emit(10);
        curtain.Transform.Position = new Vector2(0, 5);
        scene.Headless.Frames(2);
        Assert.InRange(rain.Bounds.Min.X, 109.8f, 110f);
    }

    [Fact]
    public void Particles_end_where_they_fall_below_their_surface_and_fall_through_where_it_is_lower()
    {
        var scene = new RenderScene();
        var curtain = new GameObject(scene.Host, "Curtain");
        curtain.Transform.Position = new Vector2(100, 10);
        var drops = curtain.AddComponent(new ParticleSystem
        {
            RateOverTime = 0, StartLifetime = new MinMax(10f, 10f), StartSpeed = new MinMax(10f, 10f), Spread = 0f, Direction = 270f,
            EmitterSize = new Vector2(20, 0), LocalSpace = true, Seed = 5,
            // A roof 2 m below the curtain over its left half (world x 90..100); nothing under the right half.
            SurfaceAt = x => x < 100 ? 8 : float.NegativeInfinity,
        });
        drops.Emit(200);

        scene.Headless.Frames(30, 1f / 60f); // half a second: 5 m down, past the roof

        Assert.InRange(drops.ParticleCount, 70, 130);
        Assert.True(drops.Bounds.Min.X >= 99.8f, $"a drop fell through the roof: {drops.Bounds}");
        Assert.InRange(drops.Bounds.Min.Y, 4.5f, 5.5f);
    }

    [Fact]
    public void A_culling_group_reports_each_visibility_change_once()
    {
        var scene = new RenderScene(1000, 1000, 5f); // view: ±5 m
        using var group = new CullingGroup(scene.Host);
        var changes = new List<(int, bool)>();
        group.StateChanged += (i, visible) => changes.Add((i, visible));
        group.SetBoundingSpheres(new BoundingSphere[] { new(new Vector2(0f, 0f), 1f), new(new Vector2(12f, 0f), 8f), new(new Vector2(300f, 0f), 10f) });

        scene.Headless.Frames(2);
        Assert.Equal(new[] { (0, true), (1, true) }, changes); // the second reaches into the view up to x 4
        changes.Clear();

        scene.Camera.Transform.Position = new Vector2(295f, 0f);
        scene.Headless.Frame();
        Assert.Equal(new[] { (0, false), (1, false), (2, true) }, changes);
        Assert.True(group.IsVisible(2));
        changes.Clear();

        // A camera of its own: the group follows it, not the main camera.
        group.TargetCamera = new GameObject(scene.Host, "Culling camera").AddComponent(new Camera2D { OrthographicSize = 5f, Depth = 10 });
        scene.Headless.Frame();
        Assert.Equal(new[] { (0, true), (1, true), (2, false) }, changes);
    }

    [Fact]
    public void A_spline_strip_covers_its_width_around_the_line_and_its_fill_reaches_down()
    {
        var scene = new RenderScene();
        var strip = new GameObject(scene.Host, "Track").AddComponent(new SplineStripRenderer { Width = 1f });
        strip.SetPoints(new[] { new Vector2(-4f, 0f), new Vector2(0f, 2f), new Vector2(4f, 0f) });
        strip.Transform.LocalPosition = new Vector2(0f, 1f);
        var bounds = strip.Bounds;
        Assert.True(bounds.Min.X < -4f && bounds.Max.X > 4f);
        Assert.InRange(bounds.Max.Y, 3.4f, 3.8f); // the peak at y 3 plus half the width, mitred
        Assert.InRange(bounds.Min.Y, 0.4f, 0.6f);

        strip.FillBottom = -5f;
        Assert.Equal(-4f, strip.Bounds.Min.Y, 3);
        scene.Headless.Frame();
        Assert.Equal(2 * 2 + 2 * 2, scene.Backend.TrianglesLastFrame); // two segments: two fill and two edge triangles each

        strip.Smoothness = 4;
        Assert.Equal(2 * 5 + 1, strip.CurvePoints.Count);
        Assert.Contains(new Vector2(0f, 2f), strip.CurvePoints); // the curve still runs through the points
    }

    [Fact]
    public void World_text_is_sized_in_metres_and_culled_by_its_box()
    {
        var scene = new RenderScene(1000, 1000, 5f); // 100 pixels per metre
        var label = new GameObject(scene.Host, "Label").AddComponent(new TextRenderer { Text = "Станция", FontSize = 0.5f });
        label.Transform.LocalScale = new Vector2(2f, 2f);
        // The headless backend measures 0.55 of the size per character and 1.2 of the size per line.
        Assert.Equal(7 * 0.55f * 0.5f * 2f, label.Size.X, 3);
        Assert.Equal(1.2f * 0.5f * 2f, label.Size.Y, 3);
        scene.Headless.Frame();
        Assert.Equal(new[] { "Станция" }, scene.Backend.TextLinesLastFrame);

        label.Transform.LocalPosition = new Vector2(12f, 0f);
        scene.Headless.Frame();
        Assert.Empty(scene.Backend.TextLinesLastFrame);
    }
}
