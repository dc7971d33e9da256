/*
 * Checks how a day number becomes a slider position, against a mover with a slider range of 20 and
 * marks at days 5 and 10. The constructor builds a new slider and mover for each test case, so no
 * position carries over. One test calls the calculation directly; the others go through Set, which
 * writes the slider and, if present, the day label.
 */
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Xunit;

namespace RailHaul.Game.Tests.GameplayWindows;

public sealed class SliderMoverTests
{
    private readonly HeadlessHost _headless = new(3);
    private readonly SliderMover _mover;

    public SliderMoverTests()
    {
        var root = new GameObject(_headless.Host, "Slider");
        _mover = root.AddComponent<SliderMover>();
        _mover.Slider = root.AddComponent<Slider>();
        _mover.Slider.MaxValue = 20;
        _mover.eventPoints =
        [
            new EventPoint { dayPoint = 5, connectedPoints = new Points { valueBefore = 0.20f, valueOnDay = 0.25f, valueAfterDay = 0.30f } },
            new EventPoint { dayPoint = 10, connectedPoints = new Points { valueBefore = 0.60f, valueOnDay = 0.65f, valueAfterDay = 0.70f } },
        ];
    }

    /// <summary>
    /// Between marks the value runs evenly from one mark's after value to the next one's before
    /// value: day 6 gives 0.30 and day 9 gives 0.60, so day 7 is 0.30 + 0.10 = 0.40.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.10f)]
    [InlineData(4, 0.20f)]
    [InlineData(5, 0.25f)]
    [InlineData(6, 0.30f)]
    [InlineData(7, 0.40f)]
    [InlineData(8, 0.50f)]
    [InlineData(9, 0.60f)]
    [InlineData(10, 0.65f)]
    [InlineData(11, 0.70f)]
    [InlineData(12, 10f)]
    public void The_value_follows_the_marks_and_the_lines_between_them(int day, float expected)
    {
        EventPoint? last = null;

        Assert.Equal(expected, _mover.GetSliderValue(day, ref last), 5);
    }

    [Fact]
    public async Task Set_without_a_day_text_moves_only_the_slider()
    {
        await _mover.Set(7, false);

        Assert.Equal(0.40f, _mover.Slider!.Value, 5);
    }

    /// <summary>
    /// The second number is the last mark's day, 10, not the slider's maximum of 20.
    /// </summary>
    [Fact]
    public async Task Set_writes_the_day_against_the_last_mark()
    {
        var text = new TextLabel();
        _mover.DayText = text;

        await _mover.Set(3, false);

        Assert.Equal("3 / 10", text.Text);
    }

    /// <summary>
    /// The end value for day 5 is 0.25, so after 30 frames the slider must lie strictly between
    /// start and end.
    /// </summary>
    [Fact]
    public async Task An_animated_set_moves_over_one_second_and_stop_jumps_to_the_end()
    {
        var move = Task.CompletedTask;
        _headless.Host.Invoke(() => move = _mover.Set(5, true));
        _headless.Frames(30);

        Assert.False(move.IsCompleted);
        Assert.InRange(_mover.Slider!.Value, 0.01f, 0.24f);
        _headless.Host.Invoke(() => _mover.StopAnimation());
        await _headless.Await(move);
        Assert.Equal(0.25f, _mover.Slider.Value, 5);
    }
}
