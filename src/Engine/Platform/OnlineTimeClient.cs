using System.Globalization;
using System.Net;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Platform;

/// <summary>
/// Reads the online time: an HTTP GET of a web page whose "date" response header is the time; nothing else of
/// the answer is read. The request is given up after a timeout in real seconds, counted by the main loop's
/// real-time delay so a test can drive it. Certificates are checked the platform's usual way. Failures come
/// back as a result, never as an exception.
/// </summary>
public sealed class OnlineTimeClient
{
    private readonly HttpClient _http;
    private readonly MainLoop _loop;
    private readonly IRealClock? _waitClock;

    /// <param name="http">The HTTP client; its own timeout should be longer than <paramref name="timeoutSeconds"/>.</param>
    /// <param name="loop">Counts the timeout and resumes the fetch on the main thread.</param>
    /// <param name="address">The page to ask: https, or http to a loopback address (local tests only).</param>
    /// <param name="timeoutSeconds">Real seconds to wait for the answer's headers.</param>
    /// <param name="waitClock">The clock the timeout counts on; null for the loop's real-time delay.</param>
    public OnlineTimeClient(HttpClient http, MainLoop loop, Uri address, float timeoutSeconds = 2f, IRealClock? waitClock = null)
    {
        if (!address.IsAbsoluteUri)
            throw new ArgumentException($"Online time: \"{address}\" is not an absolute address.", nameof(address));
        var https = address.Scheme == Uri.UriSchemeHttps;
        var localHttp = address.Scheme == Uri.UriSchemeHttp && address.IsLoopback;
        if (!https && !localHttp)
            throw new ArgumentException($"Online time: \"{address}\" must be an https address.", nameof(address));
        if (!(timeoutSeconds > 0))
            throw new ArgumentOutOfRangeException(nameof(timeoutSeconds), "The timeout must be positive.");
        _http = http;
        _loop = loop;
        _waitClock = waitClock;
        Address = address;
        TimeoutSeconds = timeoutSeconds;
    }

    /// <summary>The earliest online time taken as true; a server answering before it is wrong or lying.</summary>
    public static readonly DateTime EarliestPlausible = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The first online time no longer taken as true. Timers are added to the online time, so a date near the end of
    /// the calendar would leave no room for them.
    /// </summary>
    public static readonly DateTime LatestPlausible = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The page asked for the time.</summary>
    public Uri Address { get; }

    /// <summary>Real seconds after which a fetch is given up.</summary>
    public float TimeoutSeconds { get; }

    /// <summary>
    /// Fetches the time. Call it on the main loop; it resumes there. Cancelling the token ends it with
    /// <see cref="OperationCanceledException"/>, the loop's normal end of a cancelled task.
    /// </summary>
    public async Task<OnlineTimeResult> FetchAsync(CancellationToken cancellation = default)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        using var request = new HttpRequestMessage(HttpMethod.Get, Address);
        var send = _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token);
        var timeout = Timeout(stop.Token);
        await Task.WhenAny(send, timeout);
        cancellation.ThrowIfCancellationRequested();
        if (!send.IsCompleted)
        {
            stop.Cancel();
            _ = send.ContinueWith(static t => _ = t.Exception, CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            return OnlineTimeResult.Failed(OnlineTimeFailure.Timeout, $"no answer within {TimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        stop.Cancel();
        HttpResponseMessage response;
        try
        {
            response = await send;
        }
        catch (HttpRequestException e)
        {
            return OnlineTimeResult.Failed(OnlineTimeFailure.Network, e.Message);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The client's own timeout ran out first.
            return OnlineTimeResult.Failed(OnlineTimeFailure.Timeout, "the HTTP client gave up");
        }
        using (response)
            return Read(response);
    }

    private Task Timeout(CancellationToken cancellation)
    {
        if (_waitClock == null)
            return _loop.Delay(TimeoutSeconds, DelayTime.Realtime, cancellation);
        var clock = _waitClock;
        var due = clock.Seconds + TimeoutSeconds;
        return _loop.WaitUntil(() => clock.Seconds >= due, cancellation);
    }

    private static OnlineTimeResult Read(HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode)
            return OnlineTimeResult.Failed(OnlineTimeFailure.HttpStatus, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        if (!response.Headers.NonValidated.TryGetValues("date", out var values) || values.Count == 0)
            return OnlineTimeResult.Failed(OnlineTimeFailure.MissingHeader, "the answer has no \"date\" header");
        var text = values.First();
        if (!TryParseHttpDate(text, out var utc))
            return OnlineTimeResult.Failed(OnlineTimeFailure.MalformedHeader, $"\"date\" header \"{text}\" is not an HTTP date");
        if (utc < EarliestPlausible || utc >= LatestPlausible)
            return OnlineTimeResult.Failed(OnlineTimeFailure.MalformedHeader,
                $"\"date\" header \"{text}\" lies outside {EarliestPlausible.Year}..{LatestPlausible.Year - 1}");
        return OnlineTimeResult.Success(utc);
    }

    /// <summary>Parses an HTTP date ("Sun, 06 Nov 1994 08:49:37 GMT") into UTC.</summary>
    public static bool TryParseHttpDate(string text, out DateTime utc)
    {
        if (DateTimeOffset.TryParseExact(text.Trim(), "r", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var parsed))
        {
            utc = parsed.UtcDateTime;
            return true;
        }
        utc = default;
        return false;
    }
}
