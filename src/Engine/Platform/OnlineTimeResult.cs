namespace RailHaul.Engine.Platform;

/// <summary>The outcome of one online-time fetch: the server's time in UTC, or why there is none.</summary>
public readonly record struct OnlineTimeResult(OnlineTimeFailure Failure, DateTime UtcTime, string Error)
{
    /// <summary>True when <see cref="UtcTime"/> holds the server's time.</summary>
    public bool Succeeded => Failure == OnlineTimeFailure.None;

    /// <summary>A fetch that read the time (in UTC).</summary>
    public static OnlineTimeResult Success(DateTime utcTime) => new(OnlineTimeFailure.None, utcTime, "");

    /// <summary>A fetch that failed, with the reason in words.</summary>
    public static OnlineTimeResult Failed(OnlineTimeFailure failure, string error) => new(failure, default, error);
}
