using System.Net;
using RailHaul.Engine.Timing;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// Answers every online-time request at once, in process, with a "date" header read from the test's clock: the
/// game's trusted-time checks succeed without a network, and the answer never races the manual clock.
/// </summary>
public sealed class TimePageHandler : HttpMessageHandler
{
    private readonly IUtcClock _clock;

    public TimePageHandler(IUtcClock clock) => _clock = clock;

    public int Requests { get; private set; }

    /// <summary>
    /// When set, the machine is offline: every request waits for this task and then fails as a lost network does
    /// (a real one takes seconds to give up, which is when the game's start-up goes on without the answer).
    /// </summary>
    public Task? OfflineUntil { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        if (OfflineUntil is { } offline)
        {
            await offline;
            throw new HttpRequestException("offline");
        }
        var response = new HttpResponseMessage(HttpStatusCode.OK) { RequestMessage = request };
        response.Headers.Date = new DateTimeOffset(_clock.UtcNow, TimeSpan.Zero);
        return response;
    }
}
