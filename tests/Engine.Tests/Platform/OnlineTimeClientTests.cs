/*
 * Checks the client that reads the current time from the Date header of an HTTP answer.
 * LocalHttpServer supplies the answer over a real loopback socket, while a headless host supplies
 * the main loop on which the fetch goes on. Start begins a fetch on that loop, and it can only end
 * while frames run. Complete runs frames of no length, so the timeout stays out of play; the
 * timeout tests step the time by hand instead, against a server that holds its answer.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public class OnlineTimeClientTests : IDisposable
{
    private readonly HeadlessHost _headless = new();
    /// <summary>
    /// These 30 seconds are far above the client's own 2, so a timeout seen in the tests is the
    /// client's and not this one's.
    /// </summary>
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public void Dispose() => _http.Dispose();

    private OnlineTimeClient Client(Uri address) => new(_http, _headless.Host.MainLoop, address, timeoutSeconds: 2f);

    private Task<OnlineTimeResult> Start(OnlineTimeClient client, CancellationToken cancellation = default)
    {
        Task<OnlineTimeResult>? task = null;
        // The fetch is started inside Invoke so that what follows its awaits is posted to the main
        // loop, where the frames pick it up. The lambda must have run by the time Invoke returns,
        // or task would still be null.
        _headless.Host.Invoke(() => task = client.FetchAsync(cancellation));
        return task!;
    }

    /// <summary>
    /// Runs frames that take no game or real time, each as soon as the socket work has posted something to the
    /// main loop, so only the network decides when the fetch ends and the timeout cannot fire.
    /// </summary>
    private OnlineTimeResult Complete(Task<OnlineTimeResult> task)
    {
        while (!task.IsCompleted)
        {
            // The 20 seconds are real time and only keep a stuck fetch from hanging the test run.
            if (!SpinWait.SpinUntil(() => task.IsCompleted || _headless.Host.Context.Pending > 0, TimeSpan.FromSeconds(20)))
                throw new TimeoutException("The fetch posted nothing to the main loop.");
            _headless.Frame(0);
        }
        // The task is complete here, so this does not block; it rethrows a fetch's own exception
        // without an AggregateException around it.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Each header must bring its own "\r\n". Content-Length counts characters, which matches the
    /// UTF-8 bytes sent only as long as the body is ASCII.
    /// </summary>
    private static string Response(string status, string headers, string body = "") =>
        $"HTTP/1.1 {status}\r\n{headers}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";

    [Fact]
    public void A_good_date_header_gives_the_servers_time_in_utc()
    {
        using var server = new LocalHttpServer(Response("200 OK", "Date: Fri, 06 Nov 2026 08:49:37 GMT\r\n", "hello"));

        var result = Complete(Start(Client(server.Address)));

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(new DateTime(2026, 11, 6, 8, 49, 37, DateTimeKind.Utc), result.UtcTime);
        Assert.Equal(DateTimeKind.Utc, result.UtcTime.Kind);
    }

    [Fact]
    public void Only_the_headers_are_awaited_not_the_body()
    {
        // The body announces a megabyte and never sends it.
        using var server = new LocalHttpServer(
            "HTTP/1.1 200 OK\r\nDate: Thu, 01 Jan 2026 00:00:00 GMT\r\nContent-Length: 1000000\r\n\r\nabc");

        var result = Complete(Start(Client(server.Address)));

        Assert.True(result.Succeeded, result.Error);
    }

    /// <summary>
    /// A date can be well formed and still be refused: the last second of 1999 and the first of
    /// 2100 both count as malformed. The 503 row carries a readable date, so the status is what
    /// decides there.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "Date: yesterday\r\n", OnlineTimeFailure.MalformedHeader)]
    [InlineData("200 OK", "Date: Sun, 32 Nov 1994 08:49:37 GMT\r\n", OnlineTimeFailure.MalformedHeader)]
    [InlineData("200 OK", "", OnlineTimeFailure.MissingHeader)]
    [InlineData("200 OK", "Date: Fri, 31 Dec 9999 23:59:59 GMT\r\n", OnlineTimeFailure.MalformedHeader)]
    [InlineData("200 OK", "Date: Fri, 01 Jan 2100 00:00:00 GMT\r\n", OnlineTimeFailure.MalformedHeader)]
    [InlineData("200 OK", "Date: Fri, 31 Dec 1999 23:59:59 GMT\r\n", OnlineTimeFailure.MalformedHeader)]
    [InlineData("200 OK", "Date: Mon, 01 Jan 0001 00:00:00 GMT\r\n", OnlineTimeFailure.MalformedHeader)]
    [InlineData("503 Service Unavailable", "Date: Sun, 06 Nov 1994 08:49:37 GMT\r\n", OnlineTimeFailure.HttpStatus)]
    public void A_bad_answer_is_a_failed_result(string status, string headers, OnlineTimeFailure expected)
    {
        using var server = new LocalHttpServer(Response(status, headers));

        var result = Complete(Start(Client(server.Address)));

        Assert.Equal(expected, result.Failure);
        Assert.False(result.Succeeded);
        Assert.NotEmpty(result.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_network_failure()
    {
        var result = Complete(Start(Client(LocalHttpServer.RefusingAddress())));

        Assert.Equal(OnlineTimeFailure.Network, result.Failure);
    }

    [Fact]
    public async Task A_slow_answer_is_given_up_after_the_timeout_in_real_time_even_at_time_scale_0()
    {
        using var server = new LocalHttpServer(Response("200 OK", "Date: Sun, 06 Nov 1994 08:49:37 GMT\r\n"), hold: true);
        _headless.Host.Time.TimeScale = 0;
        var task = Start(Client(server.Address));
        // Once the server has seen the request, only the held answer is missing, so the frames
        // below measure the wait for it.
        await server.RequestSeen.Task.WaitAsync(TimeSpan.FromSeconds(20));

        // Three frames of 0.5 seconds make 1.5, short of the 2 allowed; the fourth reaches 2. Game
        // time stands still at scale 0, so a timeout counted in it would not come.
        _headless.Frames(3, seconds: 0.5f);
        Assert.False(task.IsCompleted);
        _headless.Frame(0.5f);

        Assert.True(task.IsCompleted);
        Assert.Equal(OnlineTimeFailure.Timeout, (await task).Failure);
        server.Release();
    }

    [Fact]
    public async Task With_a_wait_clock_of_its_own_the_timeout_counts_on_that_clock_not_on_the_frames()
    {
        // The headless executable's frames run on a manual clock far faster than real time; the server's seconds are real.
        using var server = new LocalHttpServer(Response("200 OK", "Date: Sun, 06 Nov 1994 08:49:37 GMT\r\n"), hold: true);
        var wall = new Timing.ManualClock();
        var task = Start(new OnlineTimeClient(_http, _headless.Host.MainLoop, server.Address, 2f, wall));
        await server.RequestSeen.Task.WaitAsync(TimeSpan.FromSeconds(20));

        // 240 frames of 1/60 second are 4 seconds, twice the timeout, but the wall clock has not
        // moved.
        _headless.Frames(240, seconds: 1f / 60);
        Assert.False(task.IsCompleted);
        wall.Advance(2);
        // A frame is needed even with no length, because the client looks at its clock only when
        // the main loop runs.
        _headless.Frame(0);

        Assert.True(task.IsCompleted);
        Assert.Equal(OnlineTimeFailure.Timeout, (await task).Failure);
        server.Release();
    }

    [Fact]
    public async Task Cancelling_ends_the_fetch_as_cancelled()
    {
        using var server = new LocalHttpServer(Response("200 OK", "Date: Sun, 06 Nov 1994 08:49:37 GMT\r\n"), hold: true);
        using var cancellation = new CancellationTokenSource();
        var task = Start(Client(server.Address), cancellation.Token);
        await server.RequestSeen.Task.WaitAsync(TimeSpan.FromSeconds(20));

        cancellation.Cancel();
        // The cancellation also reaches the task through the main loop, hence the frames. It ends
        // as a cancelled task, not as a result with a failure.
        var frames = _headless.RunUntil(() => task.IsCompleted, maxFrames: 10, seconds: 0);

        Assert.True(frames >= 0);
        Assert.True(task.IsCanceled);
    }

    /// <summary>
    /// The constructor itself throws, before anything is sent. The loopback is excused from https
    /// only for plain http, so ftp is refused there too.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("ftp://127.0.0.1/")]
    public void Only_https_is_asked_outside_the_loopback(string address)
    {
        Assert.Throws<ArgumentException>(() => Client(new Uri(address)));
    }

    /// <summary>
    /// Only the form is judged here: a date from 1994 parses, although a fetch turns down one from
    /// 1999.
    /// </summary>
    [Theory]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT", true)]
    [InlineData("Sunday, 06-Nov-94 08:49:37 GMT", false)]
    [InlineData("", false)]
    public void Parses_the_http_date_form(string text, bool parses)
    {
        Assert.Equal(parses, OnlineTimeClient.TryParseHttpDate(text, out _));
    }
}
