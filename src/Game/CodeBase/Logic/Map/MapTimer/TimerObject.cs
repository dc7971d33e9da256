using CodeBase.Data.Map;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Map.Services;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using CodeBase.Data;

namespace CodeBase.Logic.Map.MapTimer;

/// <summary>
/// The timer marker of a map object: the remaining time or the finished text, a bar of the time passed, a button,
/// and the owning object's status.
/// </summary>
public class TimerObject : Component, IMarker
{
    public const string COMPLETE_TERM = "CompleteMarker";

    public MarkerText? timer;
    public MarkerBar? slider;
    public MapButton? btn;
    public MapTimerStatus mapTimerType;
    public ILocalization? localization;
    private bool isBusyValue;

    public bool IsBusy
    {
        get => isBusyValue;
        set => isBusyValue = value;
    }

    public Transform GetTransform() => Transform;

    /// <summary>Blank view: text emptied, bar at 0 (maximum kept).</summary>
    public void SetDefault()
    {
        timer?.GameObject.SetActive(true);
        if (timer != null)
            timer.Text = "";
        if (slider != null)
            slider.Value = 0;
    }

    public void ChangeToTimer(int maxValue, int value)
    {
        WriteTime(value);
        if (slider != null)
        {
            slider.MaxValue = maxValue;
            slider.Value = 0;
        }
    }

    /// <summary>A countdown tick: remaining seconds into the text, the time passed into the bar; nothing once Done.</summary>
    public void UpdateTimer(float sec)
    {
        if (mapTimerType == MapTimerStatus.Done)
            return;
        var s = (int)sec;
        WriteTime(s);
        if (slider != null)
            slider.Value = slider.MaxValue - s;
    }

    /// <summary>The countdown's running/stopped notification: its end switches to the finish view.</summary>
    public void ShowFinishTimer(bool value)
    {
        if (value)
            return;
        SetFinishParams();
        mapTimerType = MapTimerStatus.WaitingToComplete;
    }

    public void SetFinishParams()
    {
        GameObject.SetActive(true);
        if (timer != null)
            timer.Text = localization?.GetTranslation(COMPLETE_TERM) ?? COMPLETE_TERM;
        if (slider != null)
            slider.Value = slider.MaxValue;
    }

    /// <summary>Empties the text and fills the bar, over 1 s with animation.</summary>
    public async Task SetMax(bool withAnim)
    {
        if (timer != null)
            timer.Text = "";
        if (slider == null)
            return;
        if (!withAnim)
        {
            slider.Value = slider.MaxValue;
            return;
        }

        var bar = slider;
        await Host.Tweens.To(bar, () => bar.Value, v => bar.Value = v, bar.MaxValue, 1f).AwaitCompletion();
    }

    /// <summary>Subscribes the tick and end handlers to the countdown, once each however often it is called.</summary>
    public void Follow(TimerInfo.Tickable countdown)
    {
        Unfollow(countdown);
        countdown.OnTimerTicked += UpdateTimer;
        countdown.OnChangeActive += ShowFinishTimer;
    }

    public void Unfollow(TimerInfo.Tickable countdown)
    {
        countdown.OnTimerTicked -= UpdateTimer;
        countdown.OnChangeActive -= ShowFinishTimer;
    }

    public MapTimerStatus GetTimerType() => mapTimerType;

    public void SetTimerType(MapTimerStatus type) => mapTimerType = type;

    private void WriteTime(int seconds)
    {
        if (timer != null && localization != null)
            timer.SetTimerInt(seconds, localization);
    }
}
