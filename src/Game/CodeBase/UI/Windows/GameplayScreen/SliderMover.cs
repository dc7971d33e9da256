using System.Globalization;
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>A progress bar over days: straight lines between marked days, each mark with its own three values.</summary>
public class SliderMover : Component
{
    /// <summary>Seconds of the animated move.</summary>
    public const float MoveSeconds = 1f;

    /// <summary>The marked days, in rising order of their day.</summary>
    public List<EventPoint> eventPoints = new();

    public Slider? Slider;

    /// <summary>Optional: shows the day and the last marked day.</summary>
    public ITextLabel? DayText;

    private Tween? _tween;

    /// <summary>Shows the day; with withAnim the bar moves there over one second and the task ends with the move.</summary>
    public async Task Set(int day, bool withAnim)
    {
        if (DayText != null && eventPoints.Count > 0)
            DayText.Text = day.ToString(CultureInfo.InvariantCulture) + " / " + eventPoints[^1].dayPoint.ToString(CultureInfo.InvariantCulture);
        EventPoint? last = null;
        var value = GetSliderValue(day, ref last);
        if (!withAnim)
        {
            _tween?.Kill();
            Slider!.Value = value;
            return;
        }
        _tween?.Kill();
        var slider = Slider!;
        _tween = Host.Tweens.To(slider, () => slider.Value, v => slider.Value = v, value, MoveSeconds);
        await _tween.AwaitCompletion();
    }

    /// <summary>Completes a running move at once: the bar jumps to its end value.</summary>
    public void StopAnimation()
    {
        if (_tween is { IsActive: true })
            _tween.Complete();
    }

    /// <summary>
    /// The bar's value on the day: a mark's own values on its day and the days either side of it, straight lines
    /// in between (from 0 at day 0 before the first mark), and the last mark's day past the day after it.
    /// </summary>
    public float GetSliderValue(int day, ref EventPoint? lastDay)
    {
        foreach (var point in eventPoints)
        {
            if (point.dayPoint + 1 < day)
            {
                lastDay = point;
                continue;
            }
            var values = point.connectedPoints;
            if (day == point.dayPoint)
                return values.valueOnDay;
            if (day == point.dayPoint - 1)
                return values.valueBefore;
            if (day == point.dayPoint + 1)
                return values.valueAfterDay;
            if (lastDay == null)
                return values.valueBefore / (point.dayPoint - 1) * day;
            var from = lastDay.connectedPoints.valueAfterDay;
            return from + (values.valueBefore - from) / (point.dayPoint - lastDay.dayPoint - 2) * (day - lastDay.dayPoint - 1);
        }
        // More than a day past the last mark: the value is that mark's day.
        return eventPoints.Count > 0 ? eventPoints[^1].dayPoint : 0;
    }
}
