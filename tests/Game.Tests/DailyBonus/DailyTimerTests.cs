/*
 * Runs the countdown frame by frame and checks its texts, its single end event and its cancelling.
 * The constructor wires a label and an end counter and stops scaled time, so a countdown that
 * followed TimeScale would never move. Tests start it through Invoke on the host and advance it
 * with Frames, 60 to the second.
 */
using CodeBase.UI.Windows.DailyBonus;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.GameplayWindows;

namespace RailHaul.Game.Tests.DailyBonus;

/// <summary>The daily countdown on a headless host at 60 frames a second, with the game's time stopped.</summary>
public class DailyTimerTests
{
    private readonly HeadlessHost _headless = new();
    private readonly DailyTimer _timer;
    private readonly TextLabel _label = new();
    private readonly List<string> _texts = new();
    private int _ends;

    public DailyTimerTests()
    {
        _timer = new GameObject(_headless.Host, "Timer").AddComponent(new DailyTimer { timerText = _label, localization = new Localization([new LanguageTable { Code = "en", Name = "English", NativeName = "English" }]) });
        _timer.OnTimerEnd += () => _ends++;
        _headless.Host.Time.TimeScale = 0;
    }

    /// <summary>Runs frames, keeping each text the label changes to.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _headless.Frame();
            if (_texts.Count == 0 || _texts[^1] != _label.Text)
                _texts.Add(_label.Text);
        }
    }

    [Fact]
    public void It_shows_the_span_once_a_second_on_real_time_and_ends_once_at_zero()
    {
        _headless.Host.Invoke(() => _timer.StartTimer(TimeSpan.FromSeconds(3)));
        // Ten frames past the three seconds leave room to catch a second end event.
        Frames(60 * 3 + 10);

        Assert.Equal(["0M 3S", "0M 2S", "0M 1S"], _texts.Where(t => t != "0").ToArray());
        Assert.Equal(1, _ends);
        Assert.False(_timer.IsRunning);
    }

    [Fact]
    public void A_new_countdown_or_the_clean_up_cancels_the_running_one_without_its_end()
    {
        _headless.Host.Invoke(() => _timer.StartTimer(TimeSpan.FromSeconds(2)));
        Frames(30);
        _headless.Host.Invoke(() => _timer.StartTimer(TimeSpan.FromSeconds(5)));
        // Half a second plus 3 s passes the first countdown's end at 2 s, but leaves the second
        // about 2 s to run.
        Frames(60 * 3);
        Assert.Equal(0, _ends);

        _headless.Host.Invoke(_timer.CleanUp);
        // Four seconds would have covered the rest of it.
        Frames(60 * 4);

        Assert.Equal(0, _ends);
        Assert.False(_timer.IsRunning);
    }
}
