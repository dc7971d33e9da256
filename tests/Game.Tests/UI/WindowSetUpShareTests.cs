using CodeBase.Infostructure;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Timing;

namespace RailHaul.Game.Tests.UI;

/// <summary>
/// A scene's window selector sets its windows up behind the loading screen in shares of a frame: the windows'
/// after-initialise steps, which start together, wait for the next frame when the set-up has already worked long.
/// </summary>
[Collection("Statics")]
public sealed class WindowSetUpShareTests
{
    private sealed class SlowUI : WindowBase
    {
        public ManualClock Work = null!;
        public double Seconds;
        public int AfterInitialisedInFrame = -1;

        public override async Task Initialize(WindowSelect windowSelector)
        {
            await base.Initialize(windowSelector);
            Work.Advance(Seconds);
        }

        public override Task AfterInitialize()
        {
            AfterInitialisedInFrame = Host.Time.FrameCount;
            return Task.CompletedTask;
        }
    }

    [Theory]
    [InlineData(0.005, false)]
    [InlineData(0.020, true)]
    public void The_windows_after_initialise_steps_start_in_the_next_frame_once_the_set_up_has_worked_past_its_share(double works, bool inNextFrame)
    {
        Assert.Equal(inNextFrame, works >= Initializator.SetUpShareSeconds);
        var work = new ManualClock();
        using var f = new WindowFixture(workClock: work);
        var selector = f.Selector<WindowSelect>();
        var window = f.Window<SlowUI>(selector);
        window.Work = work;
        window.Seconds = works;
        var frame = f.Host.Time.FrameCount;

        Task? initialised = null;
        f.Do(() => initialised = selector.Initialize());
        Assert.Equal(!inNextFrame, initialised!.IsCompleted);
        Assert.Equal(inNextFrame ? -1 : frame, window.AfterInitialisedInFrame);

        f.Headless.Frame();
        Assert.True(initialised.IsCompleted);
        Assert.Equal(inNextFrame ? frame + 1 : frame, window.AfterInitialisedInFrame);
    }
}
