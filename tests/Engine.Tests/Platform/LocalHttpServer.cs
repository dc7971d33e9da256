using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RailHaul.Engine.Tests.Platform;

/// <summary>
/// A one-request HTTP server on 127.0.0.1 that writes a response given byte for byte, so a test controls every
/// header. It can hold the answer until released, and keeps the connection open until disposed.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LocalHttpServer(string response, bool hold = false)
    {
        _listener.Start();
        if (!hold)
            _release.SetResult();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/time");
        _ = ServeAsync(response);
    }

    public Uri Address { get; }

    /// <summary>Completes when the request's headers have arrived.</summary>
    public TaskCompletionSource RequestSeen { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Lets a held answer go out.</summary>
    public void Release() => _release.TrySetResult();

    /// <summary>An address on which nothing listens, so a connection there is refused.</summary>
    public static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/time");
    }

    private async Task ServeAsync(string response)
    {
        try
        {
            using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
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
            RequestSeen.TrySetResult();
            await _release.Task.WaitAsync(_stop.Token);
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response), _stop.Token);
            await stream.FlushAsync(_stop.Token);
            await Task.Delay(Timeout.Infinite, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
