/*
 * Tests MapTrackSlider alone on a hand-built canvas, with a bare transform as its train, so it
 * needs no gameplay scene. SetSlider turns station positions into the slider's range, the total
 * distance and the marks. StartUpdateMap then starts a loop that carries the train's X into the
 * slider and rewrites the distance text, until SetFull ends it. The constructor wires the slider,
 * fill, mark template and label before a test calls SetSlider, and the loop acts only as frames
 * are run.
 */
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.gameplay.Generator_random_location;

namespace RailHaul.Game.Tests.Gameplay;

public sealed class RouteBarTests
{
    private readonly HeadlessHost headless = new();
    private readonly MapTrackSlider bar;
    private readonly Transform train;

    public RouteBarTests()
    {
        var host = headless.Host;
        host.Templates.Register("Mark", root => root.AddComponent<RectTransform>());
        var canvas = new GameObject(host, "Canvas").AddComponent<Canvas>();
        var barObject = new GameObject(host, "Bar", canvas.Transform);
        bar = barObject.AddComponent<MapTrackSlider>();
        bar.slider = barObject.AddComponent<Slider>();
        var fill = new GameObject(host, "Fill", barObject.Transform).AddComponent<RectTransform>();
        fill.SizeDelta = new System.Numerics.Vector2(520, 20);
        bar.FillRect = fill;
        bar.parent_dots = fill.Transform;
        bar.stantion_image = "Mark";
        bar.kmText = new GameObject(host, "Km", barObject.Transform).AddComponent<Label>();
        train = new GameObject(host, "Train").Transform;
        bar.Train = train;
        headless.Frame();
    }

    [Fact]
    public void The_worked_example_of_three_stations()
    {
        // Positions are taken from the first station: 400, 1500 and 3000 become 0, 1100 and 2600,
        // the last being the slider's maximum. allDistance is the sum of the inputs, 400 + 1500 +
        // 3000 = 4900. The one mark is the middle station's, at 520 × 1100 / 2600 = 220 along the
        // fill.
        bar.SetSlider(3000, [400, 1500, 3000], Stations(3));
        Assert.Equal([0f, 1100f, 2600f], bar.stantions);
        Assert.Equal(2600, bar.slider!.MaxValue);
        Assert.Equal(4900, bar.allDistance);
        Assert.Equal("4.9км", bar.kmText!.Text);
        var mark = Assert.Single(bar.parent_dots!.Children);
        Assert.Equal(520f * 1100 / 2600, mark.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X, 3);

        // The share travelled is scaled to allDistance: 1500 / 2600 × 4900 is about 2827, read as
        // 2.83 passed and 2.07 remaining.
        train.Position = new System.Numerics.Vector2(1500, 0);
        headless.Host.Invoke(bar.StartUpdateMap);
        headless.Frame();
        Assert.Equal("2.07км", bar.kmText.Text);
        Assert.Equal(2.83, bar.GetPassedDistance());
        Assert.Equal(4.9, bar.GetMaxDistance());

        // 2700 lies beyond the maximum of 2600, so the remainder stops at 0 instead of going
        // negative.
        train.Position = new System.Numerics.Vector2(2700, 0);
        headless.Frames(61);
        Assert.Equal("0км", bar.kmText.Text);
        Assert.Equal(0, bar.GetRemainingDistance());
        Assert.Equal(4900, bar.GetPassedDistanceInMeters(), 3);
    }

    [Theory]
    [InlineData(new[] { 700f }, 700f, 0f)]
    [InlineData(new[] { 200f, 900f }, 700f, 200f)]
    public void Without_way_stations_there_are_no_marks(float[] stations, float max, float delta)
    {
        // A single station leaves delta at 0 and the range at 700. Two give delta 200 and a range
        // of 900 − 200 = 700, and neither the first nor the last station gets a mark.
        bar.SetSlider(stations[^1], [.. stations], Stations(stations.Length));
        Assert.Equal(max, bar.slider!.MaxValue);
        Assert.Equal(delta, bar.delta);
        Assert.Empty(bar.parent_dots!.Children);
    }

    [Theory]
    [InlineData(1, 55, 10)]
    [InlineData(2, 0, 1)]
    public void The_loop_moves_the_bar_once_a_second_or_with_a_larger_count_every_frame(int count, int framesStill, int framesToMove)
    {
        // With a count of 1 the move comes between frame 55 and frame 65; with 2, one frame is
        // enough.
        bar.countUpdate = count;
        bar.SetSlider(3000, [400, 1500, 3000], Stations(3));
        headless.Host.Invoke(bar.StartUpdateMap);
        headless.Frame();
        train.Position = new System.Numerics.Vector2(1000, 0);
        headless.Frames(framesStill);
        Assert.Equal(0, bar.slider!.Value);
        headless.Frames(framesToMove);
        Assert.Equal(1000, bar.slider.Value);
    }

    [Fact]
    public void After_SetFull_the_text_reads_zero_and_the_loop_ends()
    {
        bar.SetSlider(3000, [400, 1500, 3000], Stations(3));
        headless.Host.Invoke(bar.StartUpdateMap);
        headless.Frame();
        bar.SetFull();
        Assert.Equal("0.00км", bar.kmText!.Text);
        Assert.Equal(2600, bar.slider!.Value);
        // A loop still running would pull the bar back to 100, and 130 frames leave time for two
        // of its updates. The loop itself writes zero as "0км", so the text also shows that
        // SetFull wrote last.
        train.Position = new System.Numerics.Vector2(100, 0);
        headless.Frames(130);
        Assert.Equal(2600, bar.slider.Value);
        Assert.Equal("0.00км", bar.kmText.Text);
    }

    private static List<Stantion_data> Stations(int count) => Enumerable.Range(0, count).Select(i => new Stantion_data { id_data = i }).ToList();
}
