/*
 * Tests the map countdowns: the Tickable timer itself and the service that keeps timers by id in
 * the player's progress. A TrackHarness supplies the host, the clock and the service; calls go
 * through Run or Host.Invoke, and Seconds then plays the frames that make a countdown move.
 * Restart tests write the progress out, read it back and give it to a second harness that starts
 * later. Setting Offline takes away the actual time, which decides whether timers may be added,
 * cut or removed.
 */
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace RailHaul.Game.Tests.Services;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so tests that share static state
/// stay out of each other's way.
/// </summary>
[Collection("Statics")]
public sealed class MapTimerTests : IDisposable
{
    private readonly TrackHarness _track = new();

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// Returns the live list, which goes on filling as the timer runs. Attach it before the timer
    /// starts, or the opening "active True" is missed.
    /// </summary>
    private static List<string> Record(TimerInfo.Tickable timer)
    {
        var events = new List<string>();
        timer.OnChangeActive += active => events.Add("active " + active);
        timer.OnTimerTicked += remaining => events.Add("tick " + remaining);
        return events;
    }

    [Fact]
    public void A_countdown_takes_one_whole_second_per_second_of_frames_and_ends_with_a_zero_tick()
    {
        var (added, timer) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 3));
        Assert.True(added);
        var events = Record(timer!);
        // Adding only stores the timer; it does not count until TryStartTimer is called.
        Assert.False(timer!.IsActive);

        _track.Host.Invoke(() => timer.TryStartTimer(true, _track.Host));
        _track.Seconds(3);
        Assert.True(timer.IsActive);
        // After exactly 3 seconds the timer is still active. It takes one more frame to send the
        // zero tick and switch off.
        _track.Headless.Frame();

        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.remainingSeconds);
        Assert.Equal("active True", events[0]);
        Assert.Equal("active False", events[^1]);
        // A tick is sent per frame, so values repeat. Dropping the first and last event, which are
        // the active changes, and then the duplicates leaves the whole seconds 3, 2, 1, 0.
        Assert.Equal(new[] { "tick 3", "tick 2", "tick 1", "tick 0" }, events.Skip(1).SkipLast(1).Distinct());
        // Four frames fall within the second in which 2 remains, and each announces it.
        Assert.Equal(4, events.Count(e => e == "tick 2"));
        // A finished countdown stays stored under its id until it is removed.
        Assert.Same(timer, _track.Service.GetTimers()[7]);
    }

    [Fact]
    public void A_marker_taken_off_its_countdown_hears_nothing_more_while_the_countdown_runs_on()
    {
        var (_, timer) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 3));
        var marker = new RailHaul.Engine.Core.GameObject(_track.Host, "Marker").AddComponent(new CodeBase.Logic.Map.MapTimer.TimerObject
        {
            mapTimerType = CodeBase.Data.Map.MapTimerStatus.InProgress,
        });
        // Builds a timer owner that answers only with an id and the marker, the two things asked
        // of it here.
        CodeBase.Logic.Map.MapTimer.ITimer Owner(int id) => RailHaul.Game.Tests.Route.Stub.Of<CodeBase.Logic.Map.MapTimer.ITimer>(new()
        {
            ["GetTimerId"] = _ => id,
            ["GetTimer"] = _ => marker,
        });
        marker.Follow(timer!);
        // No timer is stored under id 8, so this call must pass without effect; only the call for
        // id 7 detaches the marker.
        _track.Service.UnsubscribeTimer(Owner(8));
        _track.Service.UnsubscribeTimer(Owner(7));
        _track.Host.Invoke(() => timer!.TryStartTimer(true, _track.Host));

        _track.Seconds(4);

        Assert.False(timer!.IsActive);
        // The 3-second countdown has ended within the 4 seconds played, and the unchanged status
        // shows that its end did not reach the marker.
        Assert.Equal(CodeBase.Data.Map.MapTimerStatus.InProgress, marker.mapTimerType);
    }

    [Fact]
    public void At_time_scale_0_a_countdown_goes_on_by_the_frames_unscaled_time()
    {
        var (_, timer) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 10));
        _track.Host.Time.TimeScale = 0;
        _track.Host.Invoke(() => timer!.TryStartTimer(true, _track.Host));

        _track.Seconds(4);

        // About 10 - 4 = 6 seconds must remain. Frame times are taken off as fractions here, hence
        // the range instead of an exact value.
        Assert.InRange(timer!.remainingSeconds, 5.9f, 6.1f);
        Assert.True(timer.IsActive);
    }

    [Fact]
    public void A_countdown_started_again_after_a_restart_is_cut_by_the_utc_time_elapsed_meanwhile()
    {
        var (_, timer) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 60));
        _track.Host.Invoke(() => timer!.TryStartTimer(true, _track.Host));
        _track.Seconds(5);
        var stored = Restart(_track.Progress.Progress);

        // The second harness starts 90 seconds after the first one did, which is past the end of
        // the 60-second timer.
        using var next = new TrackHarness(stored, start: TrackHarness.Start.AddSeconds(90));
        var restored = next.Timers.mapRunningTimers[7];
        // Loading alone does not cut the timer: it still shows the 55 seconds that were saved. The
        // elapsed time is applied when timers are started.
        Assert.Equal(55, restored.remainingSeconds);
        var events = Record(restored);
        next.Run(next.Service.TryStartTimers);

        // With 60 - 90 below zero the remainder is held at 0, and the timer reports its start, one
        // zero tick and its end.
        Assert.Equal(new[] { "active True", "tick 0", "active False" }, events);
        Assert.Equal(0, restored.remainingSeconds);
    }

    [Fact]
    public void Without_actual_time_a_restarted_countdown_runs_from_its_stored_seconds_until_a_lookup_cuts_it()
    {
        var (_, timer) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 600));
        _track.Host.Invoke(() => timer!.TryStartTimer(true, _track.Host));
        _track.Seconds(10);
        var stored = Restart(_track.Progress.Progress);

        using var next = new TrackHarness(stored, start: TrackHarness.Start.AddSeconds(300));
        // Has to be set before the timers are started, as starting them with actual time would cut
        // them at once.
        next.Offline = true;
        next.Run(next.Service.TryStartTimers);
        next.Seconds(2);
        var restored = next.Timers.mapRunningTimers[7];
        // 600 - 10 seconds were stored, and 2 more were played after the restart, giving 588. The
        // 300 seconds in between are not counted yet.
        Assert.Equal(588, restored.remainingSeconds);
        // False means that the remainder could not be checked against actual time; the timer is
        // handed back all the same.
        Assert.Equal((false, restored), next.Run(() => next.Service.TryGetMapTimer(7, false)));

        next.Offline = false;
        var (actual, found) = next.Run(() => next.Service.TryGetMapTimer(7, false));

        Assert.True(actual);
        Assert.Same(restored, found);
        // The cut is measured from the first start: 300 seconds to the second harness plus the 2
        // played there make 302, leaving 298.
        Assert.Equal(600 - 302, restored.remainingSeconds);
    }

    /// <summary>
    /// The answer is true when actual time is known or the lookup is forced, and false only when
    /// both are missing.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_lookup_answers_by_force_and_time_and_cuts_only_when_it_answers_true(bool online, bool force, bool expected)
    {
        // A 100-second timer begun 40 seconds ago should have 60 left. The stored 90 is
        // deliberately out of step, so a cut shows as 60 and no cut as 90.
        _track.Timers.mapRunningTimers[3] = new TimerInfo.Tickable(100, TrackHarness.Start.AddSeconds(-40)) { remainingSeconds = 90 };
        _track.Offline = !online;

        var (result, timer) = _track.Run(() => _track.Service.TryGetMapTimer(3, force));
        var (emptyResult, none) = _track.Run(() => _track.Service.TryGetMapTimer(4, force));

        Assert.Equal(expected, result);
        Assert.Equal(expected ? 60 : 90, timer!.remainingSeconds);
        // An id without a timer gets the same true or false as a stored one, so a caller must look
        // at the timer, not at the result, to know whether it exists.
        Assert.Equal(online || force, emptyResult);
        Assert.Null(none);
    }

    [Fact]
    public void Without_actual_time_a_map_timer_is_refused_and_nothing_is_stored()
    {
        _track.Offline = true;

        // A refusal for lack of time returns no timer, which sets it apart from a refusal for a
        // taken id, where the existing timer comes back.
        Assert.Equal((false, (TimerInfo.Tickable?)null), _track.Run(() => _track.Service.TryStartAddMapTimer(7, 60)));

        Assert.Empty(_track.Service.GetTimers());
        Assert.False(_track.Progress.Progress.availableCheck.IsNetworkAvailable);
    }

    [Fact]
    public void Adding_under_a_taken_id_keeps_the_first_timer_and_says_so()
    {
        var (_, first) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 60));

        var (added, found) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 30));

        Assert.False(added);
        Assert.Same(first, found);
        // The stored length is still 60, so the 30 seconds of the second request were not applied.
        Assert.Equal(60, found!.secondsByStandart);
        Assert.Contains("7 timer is already set!", _track.Errors);
    }

    [Fact]
    public void Removing_waits_for_the_time_unless_forced_and_a_forced_removal_lets_the_countdown_finish()
    {
        var (_, timer) = _track.Run(() => _track.Service.TryStartAddMapTimer(7, 2));
        _track.Host.Invoke(() => timer!.TryStartTimer(true, _track.Host));
        var events = Record(timer!);

        // The time is not up, so the timer comes back and stays stored. True here says that the
        // check could be made, not that something was removed.
        Assert.Equal((true, timer), _track.Run(() => _track.Service.TryRemoveMapTimer(7, false)));
        Assert.Equal((true, (TimerInfo.Tickable?)null), _track.Run(() => _track.Service.TryRemoveMapTimer(7, true)));
        Assert.Empty(_track.Service.GetTimers());
        // With nothing left under the id, even a forced removal answers false.
        Assert.Equal((false, (TimerInfo.Tickable?)null), _track.Run(() => _track.Service.TryRemoveMapTimer(7, true)));
        // The extra quarter second lets the closing frame after the 2 seconds run.
        _track.Seconds(2.25f);

        Assert.Equal("active False", events[^1]);
        // Removal only takes the timer out of storage; a countdown already running keeps ticking
        // to zero and informs its listeners.
        Assert.Contains("tick 0", events);
    }

    [Fact]
    public void A_timer_whose_time_is_up_is_removed_with_actual_time_and_kept_without()
    {
        // Began 61 seconds ago with a length of 60, so its time is up by the clock although the
        // stored remainder still reads 60.
        _track.Timers.mapRunningTimers[7] = new TimerInfo.Tickable(60, TrackHarness.Start.AddSeconds(-61)) { remainingSeconds = 60 };
        _track.Offline = true;
        // A null timer does not prove removal: without actual time the result is false and the
        // timer stays stored. True together with null means that it is gone.
        Assert.Equal((false, (TimerInfo.Tickable?)null), _track.Run(() => _track.Service.TryRemoveMapTimer(7, false)));
        Assert.Single(_track.Service.GetTimers());

        _track.Offline = false;
        Assert.Equal((true, (TimerInfo.Tickable?)null), _track.Run(() => _track.Service.TryRemoveMapTimer(7, false)));
        Assert.Empty(_track.Service.GetTimers());
    }

    [Fact]
    public void A_timer_handler_of_a_destroyed_object_is_dropped_when_another_subscribes()
    {
        var headless = Infostructure.TestHost.WithScene();
        var marker = new RailHaul.Engine.Core.GameObject(headless.Host, "Marker").AddComponent<TickCounter>();
        var timer = new TimerInfo.Tickable(60, TrackHarness.Start);
        timer.Subscrube(marker.Count);
        // The same handler is added twice on purpose, so the clean-up has to drop both entries.
        timer.Subscrube(marker.Count);
        headless.Host.Destroy(marker.GameObject);
        var other = new List<float>();

        // This subscription is what clears out the destroyed marker's handlers, so it must come
        // after the Destroy call.
        timer.Subscrube(other.Add);
        headless.Host.Invoke(() => timer.TryStartTimer(false, headless.Host));
        headless.Frames(3);

        Assert.Equal(0, marker.Ticks);
        // Three frames give three ticks, one per frame, to the listener that is left.
        Assert.Equal(3, other.Count);
    }

    /// <summary>Writes the progress as the save does and reads it into a fresh record, as a restart would.</summary>
    internal static PlayerProgress Restart(PlayerProgress progress)
    {
        var serializer = new ObjectGraphSerializer(StoredTrainDetailsData.DetailRecords);
        // If reading back fails, the serializer's error text becomes the message of the failed
        // assertion.
        Assert.True(serializer.TryDeserialize<PlayerProgress>(serializer.Serialize(progress), out var loaded, out var error), error);
        var fresh = new PlayerProgress();
        // The loaded values go into a new record through SetFromProgress, so a field that this
        // method leaves out would be lost here as well.
        fresh.SetFromProgress(loaded!);
        return fresh;
    }

    /// <summary>
    /// It is an engine component so that its handler belongs to an object the host can destroy.
    /// </summary>
    private sealed class TickCounter : RailHaul.Engine.Core.Component
    {
        public int Ticks { get; private set; }

        public void Count(float remaining) => Ticks++;
    }
}
