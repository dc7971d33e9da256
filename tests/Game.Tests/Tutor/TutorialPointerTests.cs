/*
 * Checks that a tutorial mark and the blackout's clear zone follow a target that may not exist
 * yet. The pointer gets its target from a function over a local variable; the test changes that
 * variable, steps frames, and compares mark and zone as fractions of the screen, first without a
 * target, then with one, then without again.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Animation;

namespace RailHaul.Game.Tests.Tutor;

[Collection("Statics")]
public sealed class TutorialPointerTests : IDisposable
{
    private readonly TutorialRigFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_mark_with_nothing_to_point_at_waits_out_of_sight_with_the_blackouts_zone_and_comes_over_its_target_when_it_shows()
    {
        // A pop-up's button, shown only at the end of the pop-up's animation.
        Vector2? button = null;
        // The mark is both the object the pointer moves and the blackout step's target, so the
        // zone gets its place by way of the mark.
        var mark = new GameObject(_f.Host, "Mark", _f.Canvas.Transform).AddComponent<RectTransform>();
        var pointer = mark.GameObject.AddComponent(new TutorialPointer { ScreenPoint = () => button, canvas = _f.Canvas });
        var arrow = new GameObject(_f.Host, "Pointer", mark.Transform).AddComponent<RectTransform>();
        var cover = new GameObject(_f.Host, "Blackout", _f.Canvas.Transform).AddComponent<RectTransform>();
        cover.Stretch();
        // The step is added after the component but before the first frame, so the blackout has it
        // when it starts to run.
        var blackout = cover.GameObject.AddComponent(new TutorialBlackout
        {
            m_Image = cover.GameObject.AddComponent(new BlackoutImage { Color = Color.Black.WithAlpha(0) }),
        });
        blackout.m_Steps.Add(new BlackoutStep { ArrowObject = arrow, Target = mark });
        var screen = (NullRenderBackend)_f.Host.Renderer.Backend;
        bool OnScreen(Vector2 p) => p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1;
        // The material keeps the centre relative to the middle of the screen; adding 0.5 gives the
        // 0 to 1 range that OnScreen tests.
        Vector2 Zone() => new(blackout.Material!.GetFloat("_CenterX") + 0.5f, blackout.Material.GetFloat("_CenterY") + 0.5f);
        Vector2 Mark() => mark.ScreenBounds.Center / new Vector2(screen.ScreenWidth, screen.ScreenHeight);

        _f.Headless.Frames(3);
        Assert.True(blackout.IsOpen);
        Assert.False(pointer.HasTarget);
        Assert.False(OnScreen(Mark()), $"the mark shows at {Mark()} of the screen with nothing to point at");
        Assert.False(OnScreen(Zone()), $"the clear zone shows at {Zone()} of the screen with nothing to point at");

        // The pointer calls its function again on later frames, so setting the variable is enough.
        // Three quarters across and a quarter down gives the mark (0.75, 0.25) and, with the
        // zone's y counted from the bottom, 1 - 0.25 = 0.75 there.
        button = new Vector2(screen.ScreenWidth * 0.75f, screen.ScreenHeight * 0.25f);
        _f.Headless.Frames(2);
        Assert.True(pointer.HasTarget);
        Assert.True(Vector2.Distance(new Vector2(0.75f, 0.25f), Mark()) < 1e-3f, $"the mark at {Mark()}");
        Assert.True(Vector2.Distance(new Vector2(0.75f, 0.75f), Zone()) < 1e-3f, $"the zone at {Zone()}"); // y up

        // Losing the target must send both out of sight again, not leave them at the last place.
        button = null;
        _f.Headless.Frames(2);
        Assert.False(OnScreen(Mark()));
        Assert.False(OnScreen(Zone()));
    }
}
