using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RailHaul.Game.Tests.Services;

/// <summary>
/// A time page on 127.0.0.1 that answers every request with the response the test last set, byte for byte,
/// closing the connection after each answer, and counts the requests. A held page answers nothing until released.
/// </summary>
internal sealed class TimePageServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private TaskCompletionSource _release = Released();
    private int _requests;

    public TimePageServer(DateTime dateUtc)
    {
        Answer = WithDate(dateUtc);
        _listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _ = AcceptAsync();
    }

    public Uri Address { get; }

    /// <summary>The whole HTTP response written for each request.</summary>
    public string Answer { get; set; }

    /// <summary>Requests whose headers have arrived.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Completes when the next request's headers have arrived.</summary>
    public TaskCompletionSource RequestSeen { get; private set; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>An answer whose "date" header is the given instant.</summary>
    public static string WithDate(DateTime utc) => Response("Date: " + utc.ToString("r") + "\r\n");

    public static string Response(string headers, string status = "200 OK") =>
        $"HTTP/1.1 {status}\r\n{headers}Content-Length: 0\r\nConnection: close\r\n\r\n";

    /// <summary>Holds every answer until <see cref="Release"/>.</summary>
    public void Hold() => _release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => _release.TrySetResult();

    /// <summary>An address on which nothing listens, so a connection there is refused.</summary>
    public static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private static TaskCompletionSource Released()
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        released.SetResult();
        return released;
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = ServeAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var seen = new StringBuilder();
                var buffer = new byte[1024];
                while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0)
                        return;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                Interlocked.Increment(ref _requests);
                var seenNow = RequestSeen;
                RequestSeen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                seenNow.TrySetResult();
                await _release.Task.WaitAsync(_stop.Token);
                await stream.WriteAsync(Encoding.ASCII.GetBytes(Answer), _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
