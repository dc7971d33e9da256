using CodeBase.Data;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public sealed class OnlineTimeTests : IDisposable
{
    private readonly TrackHarness _track = new();
    private readonly List<bool> _announced = new();

    public OnlineTimeTests() => AvailableCheck.NetworkStatusChanged += Announce;

    public void Dispose()
    {
        AvailableCheck.NetworkStatusChanged -= Announce;
        _track.Dispose();
    }

    private void Announce(bool available) => _announced.Add(available);

    private bool Flag => _track.Progress.Progress.availableCheck.IsNetworkAvailable;

    [Fact]
    public void The_first_check_fetches_once_and_later_checks_only_look_at_the_network()
    {
        Assert.True(_track.Run(_track.Service.IsActualTimeNow));
        _track.Seconds(5);
        Assert.True(_track.Run(_track.Service.IsActualTimeNow));

        Assert.Equal(1, _track.Server.Requests);
        Assert.True(Flag);
        // The fetch announces the network, and so does every check that finds the time actual.
        Assert.Equal(new[] { true, true, true }, _announced);
    }

    [Fact]
    public void A_device_clock_behind_the_online_time_fetches_at_every_check()
    {
        _track.Server.Answer = TimePageServer.WithDate(TrackHarness.Start.AddHours(1));

        Assert.True(_track.Run(_track.Service.IsActualTimeNow));
        var afterFirst = _track.Server.Requests;
        Assert.True(_track.Run(_track.Service.IsActualTimeNow));

        Assert.Equal(afterFirst + 1, _track.Server.Requests);
    }

    [Fact]
    public async Task Without_network_the_check_fails_at_once_without_a_request()
    {
        _track.Offline = true;

        var check = _track.Begin(_track.Service.IsActualTimeNow);

        Assert.True(check.IsCompleted);
        Assert.False(await check);
        Assert.Equal(0, _track.Server.Requests);
        Assert.False(Flag);
        Assert.Equal(new[] { false }, _announced);
    }

    [Theory]
    [InlineData("", "Неправильный парсер!")]
    [InlineData("Date: the day after tomorrow\r\n", "Неправильный парсер!")]
    [InlineData("Date: Sun, 32 Nov 1994 08:49:37 GMT\r\n", "Неправильный парсер!")]
    [InlineData("Date: Fri, 31 Dec 9999 23:59:59 GMT\r\n", "Неправильный парсер!")]
    [InlineData("Date: Mon, 01 Jan 1990 00:00:00 GMT\r\n", "Неправильный парсер!")]
    public void A_missing_or_malformed_date_header_fails_the_check(string headers, string text)
    {
        _track.Server.Answer = TimePageServer.Response(headers);

        Assert.False(_track.Run(_track.Service.CheckGlobalTime));

        Assert.False(Flag);
        Assert.Equal(new[] { false }, _announced);
        Assert.Contains(_track.Errors, e => e.StartsWith("Проблемы с соединением ", StringComparison.Ordinal) && e.Contains(text));
    }

    [Fact]
    public void A_refused_connection_fails_the_check_and_a_later_check_tries_again()
    {
        using var refused = new TrackHarness(timePage: TimePageServer.RefusingAddress());

        Assert.False(refused.Run(refused.Service.IsActualTimeNow));
        Assert.False(refused.Run(refused.Service.IsActualTimeNow));

        Assert.Equal(2, refused.Errors.Count(e => e.StartsWith("Проблемы с соединением ", StringComparison.Ordinal)));
        Assert.False(refused.Progress.Progress.availableCheck.IsNetworkAvailable);
    }

    [Fact]
    public async Task A_slow_answer_is_given_up_after_two_real_seconds_even_while_the_game_is_paused()
    {
        _track.Server.Hold();
        var seen = _track.Server.RequestSeen.Task;
        _track.Host.Time.TimeScale = 0;

        var check = _track.Begin(_track.Service.CheckGlobalTime);
        await seen.WaitAsync(TimeSpan.FromSeconds(20));
        _track.Headless.Frames(3, 0.5f);
        Assert.False(check.IsCompleted);
        _track.Headless.Frame(0.5f);

        Assert.True(check.IsCompleted);
        Assert.False(await check);
        Assert.False(Flag);
        Assert.Contains(_track.Errors, e => e.Contains("Слишком плохая скорость передачи!"));
        _track.Server.Release();
    }

    [Fact]
    public void A_failed_fetch_keeps_the_online_time_of_the_last_good_one()
    {
        Assert.True(_track.Run(_track.Service.CheckGlobalTime));
        _track.Server.Answer = TimePageServer.Response("");
        Assert.False(_track.Run(_track.Service.CheckGlobalTime));

        // The earlier online time still stands, so the check needs no new fetch.
        var requests = _track.Server.Requests;
        Assert.True(_track.Run(_track.Service.IsActualTimeNow));
        Assert.Equal(requests, _track.Server.Requests);
        Assert.Equal(new[] { true, false, true }, _announced);
    }
}
