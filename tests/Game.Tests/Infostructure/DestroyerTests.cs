/*
 * Checks that Destroyer removes its object after a delay counted in game time or in real time.
 * Both tests pause the host through TimeScale and step it in frames of 0.1 s.
 */
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Infostructure;

public class DestroyerTests
{
    private static (HeadlessHost Headless, GameObject Target) Started(bool realtime)
    {
        var headless = TestHost.WithScene();
        var target = new GameObject(headless.Host, "puff");
        target.AddComponent(new Destroyer { time = 0.5f, realtime = realtime });
        // This frame runs at normal speed, before a test changes TimeScale.
        headless.Frame(0.1f);
        return (headless, target);
    }

    [Fact]
    public void In_game_time_the_delay_stands_still_while_paused()
    {
        var (headless, target) = Started(realtime: false);

        headless.Host.Time.TimeScale = 0;
        // Twenty frames are 2 s of real time, four times the delay, yet add no game time.
        headless.Frames(20, 0.1f);
        Assert.False(target.IsDestroyed);

        headless.Host.Time.TimeScale = 1;
        // Four frames add only 0.4 s.
        headless.Frames(4, 0.1f);
        Assert.False(target.IsDestroyed);
        headless.Frames(2, 0.1f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void In_real_time_the_delay_runs_through_a_pause()
    {
        var (headless, target) = Started(realtime: true);

        headless.Host.Time.TimeScale = 0;
        headless.Frames(4, 0.1f);
        Assert.False(target.IsDestroyed);
        headless.Frames(2, 0.1f);
        Assert.True(target.IsDestroyed);
    }
}
