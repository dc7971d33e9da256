#pragma warning disable RS0030 // this file is where the real clocks are read; everything else goes through it
using System.Diagnostics;

namespace RailHaul.Engine.Timing;

/// <summary>A monotonic real-time clock in seconds since an arbitrary start.</summary>
public interface IRealClock
{
    double Seconds { get; }
}

/// <summary>The device's wall clock in UTC, for real-time timers anchored to a date.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemRealClock : IRealClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public double Seconds => _stopwatch.Elapsed.TotalSeconds;
}

/// <summary>The machine's UTC wall clock.</summary>
public sealed class SystemUtcClock : IUtcClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to; tests drive time with it.</summary>
public sealed class ManualClock : IRealClock, IUtcClock
{
    public ManualClock(DateTime? utcStart = null) =>
        _utcStart = utcStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly DateTime _utcStart;

    public double Seconds { get; private set; }

    public DateTime UtcNow => _utcStart.AddSeconds(Seconds + UtcOffsetSeconds);

    /// <summary>Extra seconds on the UTC clock only, as when the device sleeps or the user changes the date.</summary>
    public double UtcOffsetSeconds { get; set; }

    public void Advance(double seconds)
    {
        if (seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "A clock does not run backwards.");
        Seconds += seconds;
    }
}
