/*
 * Checks the order and the direction in which the HUD panels leave and return. The constructor
 * lets the scene run for a second so the panels are at rest, then the test hides and shows them
 * through the window selector and samples their screen positions after set numbers of frames. The
 * frame counts are tied to the slide timings, so changing those means changing these.
 */
using System.Numerics;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The driving HUD's panels sliding out and back as the gameplay scene places them.</summary>
[Collection("Statics")]
public sealed class DrivingHudSlideTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);
    private readonly ControllerUI _hud;

    public DrivingHudSlideTests()
    {
        _hud = _rig.Find<ControllerUI>();
        _rig.Run(1);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The order matters: the test uses index 0 for left, 1 for right and 2 for the centre.
    /// </summary>
    private RectTransform[] Panels => [_hud.leftPanel!, _hud.rightPanel!, _hud.centralPanel!];


    [Fact]
    public void Hidden_the_side_panels_leave_sideways_then_the_centre_drops_and_shown_all_come_back_where_they_were()
    {
        var before = Panels.Select(p => p.ScreenBounds.Center).ToArray();

        _rig.Headless.Host.Invoke(_rig.Find<GameplayWindowSelect>().HideAllUI);
        // An instant between the two stages: the sides are already more than 200 pixels out, while
        // the centre has not moved at all.
        _rig.Headless.Frames(28);
        Assert.True(Panels[0].ScreenBounds.Center.X < before[0].X - 200, "the left panel leaves to the left");
        Assert.True(Panels[1].ScreenBounds.Center.X > before[1].X + 200, "the right panel leaves to the right");
        Assert.Equal(before[2], Panels[2].ScreenBounds.Center);
        Assert.All(_hud.leftRightBtn, b => Assert.False(b.GameObject.ActiveSelf));
        _rig.Headless.Frames(45);
        // Screen Y grows downwards, so a larger value means lower.
        Assert.True(Panels[2].ScreenBounds.Center.Y > before[2].Y + 200, "the centre drops out of the screen");

        _rig.Headless.Host.Invoke(_rig.Find<GameplayWindowSelect>().ShowAllUI);
        _rig.Headless.Frames(70);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(before[i].X, Panels[i].ScreenBounds.Center.X, 1);
            Assert.Equal(before[i].Y, Panels[i].ScreenBounds.Center.Y, 1);
        }
        Assert.All(_hud.leftRightBtn, b => Assert.True(b.GameObject.ActiveSelf));
    }
}
