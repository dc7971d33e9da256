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

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        var response = new HttpResponseMessage(HttpStatusCode.OK) { RequestMessage = request };
        response.Headers.Date = new DateTimeOffset(_clock.UtcNow, TimeSpan.Zero);
        return Task.FromResult(response);
    }
}
