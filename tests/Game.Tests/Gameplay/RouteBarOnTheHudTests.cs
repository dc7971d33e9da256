/*
 * Checks in a full gameplay scene that the bar's filled image agrees with its slider to three
 * decimals, at the start and again after the run has moved on.
 */
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The route bar as the run's top bar draws it.</summary>
[Collection("Statics")]
public sealed class RouteBarOnTheHudTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_fill_shows_the_trains_share_of_the_route_from_the_first_frame_and_follows_it()
    {
        var bar = _rig.Find<MapTrackSlider>();
        var fill = bar.FillRect!.GameObject.GetComponent<Image>()!;
        Assert.Equal(bar.slider!.NormalizedValue, fill.FillAmount, 3);
        // Equality alone would also pass with both stuck at full, so the start must lie under a
        // fifth.
        Assert.True(fill.FillAmount < 0.2f, $"the bar starts {fill.FillAmount:P0} full");

        _rig.Run(2);
        Assert.Equal(bar.slider.NormalizedValue, fill.FillAmount, 3);
    }
}
