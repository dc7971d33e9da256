using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.Services;

/// <summary>
/// A time service on a headless host, asking a local time page. The page's time is the device's start time, so
/// the device clock is never behind it unless a test says so. Frames are long enough to count a second in four.
/// </summary>
internal sealed class TrackHarness : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public TrackHarness(PlayerProgress? progress = null, Uri? timePage = null, DateTime? start = null)
    {
        Headless = new HeadlessHost(utcStart: start ?? Start, frameSeconds: 0.25f);
        Server = new TimePageServer(start ?? Start);
        Progress = new ProgressService { Progress = progress ?? new PlayerProgress() };
        Service = new TrackService(Progress, Data, Host, Device, _http, new TrackSettings { TimePage = timePage ?? Server.Address });
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public TimePageServer Server { get; }

    public FixedDeviceFacts Device { get; } = new();

    public TestStaticData Data { get; } = new();

    public ProgressService Progress { get; }

    public TrackService Service { get; }

    public TimerInfo Timers => Progress.Progress.timerInfo;

    public bool Offline
    {
        set => Device.Reachability = value ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>Starts an operation on the main loop and runs frames of no time until it ends, so only the network decides.</summary>
    public T Run<T>(Func<Task<T>> operation) => ((Task<T>)RunTask(operation)).GetAwaiter().GetResult();

    public void Run(Func<Task> operation) => RunTask(operation).GetAwaiter().GetResult();

    /// <summary>Starts an operation on the main loop without running it to its end.</summary>
    public TTask Begin<TTask>(Func<TTask> operation) where TTask : Task
    {
        TTask? task = null;
        Host.Invoke(() => task = operation());
        return task!;
    }

    /// <summary>Runs frames of the given seconds on the device clock.</summary>
    public void Seconds(float seconds)
    {
        for (var passed = 0f; passed < seconds - 1e-4f; passed += Headless.FrameSeconds)
            Headless.Frame();
    }

    public IEnumerable<string> Errors => Headless.Logs.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Runs frames of no time, each once the network has posted something, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        while (!condition())
        {
            if (!SpinWait.SpinUntil(() => condition() || Host.Context.Pending > 0, TimeSpan.FromSeconds(20)))
                throw new TimeoutException("Nothing was posted to the main loop and the condition does not hold.");
            Headless.Frame(0);
        }
    }

    private Task RunTask(Func<Task> operation)
    {
        var task = Begin(operation);
        RunUntil(() => task.IsCompleted);
        return task;
    }

    public void Dispose()
    {
        Server.Dispose();
        _http.Dispose();
    }
}
