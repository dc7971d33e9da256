/*
 * Follows the hourly income of a special object from its first look to collection, lock and
 * notification. HasIncome creates the timer when actual time is available, and Collect takes what
 * has built up, so a test calls HasIncome before it expects a reward. The object earns 10 gold an
 * hour up to 100, which makes a full run 10 hours or 36000 seconds. Later jumps the device clock
 * to let income build up, while Seconds steps frames for the subscribers.
 */
using CodeBase.Data;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class IncomeTests : IDisposable
{
    private const int Id = 301;
    private readonly TrackHarness _track = new();

    /// <summary>
    /// The special object is added to the harness data before a test asks the service about it.
    /// </summary>
    public IncomeTests() =>
        _track.Data.SpecialInfos.Add(new SpecialInfo { id = Id, type = Consumables.Gold, valuePerHour = 10, maxValue = 100 });

    public void Dispose() => _track.Dispose();

    private bool HasIncome() => _track.Run(() => _track.Service.IsEnougthMoneyToShow(Id));

    /// <summary>
    /// The first value tells whether the object could be handled, the second carries the reward;
    /// (true, null) means there was nothing to take.
    /// </summary>
    private (bool, ConsumablesToGive?) Collect(bool renew = true) => _track.Run(() => _track.Service.TryGetBonusValue(Id, renew));

    /// <summary>
    /// Moves the clock without running a frame, so the income has to be derived from time and not
    /// from counted frames.
    /// </summary>
    private void Later(double seconds) => _track.Headless.Clock.UtcOffsetSeconds += seconds;

    [Fact]
    public void The_first_look_with_actual_time_starts_the_income_timer_and_finds_nothing_yet()
    {
        // Collecting does not create a timer: without one the answer is false, and no server
        // request is made.
        Assert.Equal((false, (ConsumablesToGive?)null), Collect());
        Assert.Equal(0, _track.Server.Requests);

        Assert.False(HasIncome());

        var timer = _track.Timers.runningBonusTimers[Id];
        // 100 gold at 10 an hour takes 10 hours, or 36000 seconds.
        Assert.Equal(36000, timer.baseTimer.secondsByStandart);
        Assert.True(timer.baseTimer.IsActive);
        Assert.Null(timer.timerUnavailable);
        Assert.Equal((true, (ConsumablesToGive?)null), Collect());
    }

    [Theory]
    [InlineData(1800, 5)]
    [InlineData(3599, 9)]
    [InlineData(35999, 99)]
    [InlineData(36000, 100)]
    [InlineData(360000, 100)]
    public void Income_accumulates_by_the_hour_up_to_the_maximum(int seconds, int expected)
    {
        HasIncome();
        // One unit takes 360 seconds and fractions are cut: 3599 seconds give 9.99 and pay 9, and
        // 360000 would give 1000 but is capped at 100.
        Later(seconds);

        Assert.True(HasIncome());
        var (collected, reward) = Collect();

        Assert.True(collected);
        Assert.Equal(Consumables.Gold, reward!.consumableType);
        Assert.Equal(expected, reward.consumableCount);
    }

    [Fact]
    public void A_collection_restarts_the_income_from_zero_and_locks_the_object_for_300_seconds()
    {
        HasIncome();
        Later(7200);
        Collect();

        // The entry is read after the collection, so it shows the renewed income timer together
        // with the new lock.
        var renewed = _track.Timers.runningBonusTimers[Id];
        Assert.Equal(300, renewed.timerUnavailable!.secondsByStandart);
        Assert.True(renewed.baseTimer.IsActive);
        Assert.Equal((true, (ConsumablesToGive?)null), Collect());

        Later(299);
        Assert.False(HasIncome());
        // 299 + 3600 seconds is past the 300 second lock, and ten units have built up since the
        // collection.
        Later(3600);
        Assert.True(HasIncome());
    }

    [Fact]
    public void Without_actual_time_nothing_is_created_or_collected()
    {
        _track.Offline = true;

        Assert.False(HasIncome());
        Assert.Empty(_track.Timers.runningBonusTimers);

        _track.Offline = false;
        HasIncome();
        // Two hours would be worth 20 gold, so the refusals below come from the missing time and
        // not from an empty income.
        Later(7200);
        _track.Offline = true;
        var timer = _track.Timers.runningBonusTimers[Id];
        Assert.False(HasIncome());
        Assert.Equal((false, (ConsumablesToGive?)null), Collect());
        // The failed attempts must neither replace the timer nor start a lock, so the income is
        // still there once time is available.
        Assert.Same(timer, _track.Timers.runningBonusTimers[Id]);
        Assert.Null(timer.timerUnavailable);
    }

    [Fact]
    public void Subscribers_hear_the_lock_and_the_income_counted_so_far_until_the_timers_are_cleared()
    {
        HasIncome();
        var heard = new List<(int Lock, int Income)>();
        _track.Service.SubscribeToBonusTimer(Id, (lockLeft, income) => heard.Add((lockLeft, income)));

        // 360 counted seconds give one unit of income: nothing is announced before it.
        _track.Seconds(359);
        Assert.Empty(heard);
        _track.Seconds(2);
        // After 361 seconds one unit has been earned and no lock is running, hence (0, 1).
        Assert.Equal((0, 1), heard[^1]);

        var other = new List<int>();
        // Kept in a variable so that the same delegate can be passed to both subscribe and
        // unsubscribe.
        Action<int, int> hearOther = (_, income) => other.Add(income);
        _track.Service.SubscribeToBonusTimer(Id, hearOther);
        _track.Service.UnsubscribeTimer(new TestSpecialStantion(Id), hearOther);
        _track.Seconds(1);
        Assert.Empty(other);

        _track.Service.ClearTimers();
        var count = heard.Count;
        _track.Seconds(5);
        Assert.Equal(count, heard.Count);
        // Clearing silences the subscribers, but the income timer itself keeps running.
        Assert.True(_track.Timers.runningBonusTimers[Id].baseTimer.IsActive);
    }

    [Fact]
    public void The_notification_is_due_when_the_income_is_full_and_an_object_without_timer_has_none()
    {
        // -1 means that no timer exists yet for this object.
        Assert.Equal(-1, _track.Service.GetBonusNotificationTimer(Id));
        HasIncome();

        // The full run of 36000 seconds plus 10, as no time has passed since the timer was
        // created.
        Assert.Equal(36000 + 10, _track.Service.GetBonusNotificationTimer(Id));
        Assert.True(_track.Service.TryGetSpecialInfo(Id, out var info));
        Assert.Equal(100, info!.maxValue);
        Assert.False(_track.Service.TryGetSpecialInfo(Id + 1, out _));
    }
}
