namespace RailHaul.Engine.Platform;

/// <summary>Why an online-time fetch failed.</summary>
public enum OnlineTimeFailure
{
    None,
    /// <summary>No answer within the timeout.</summary>
    Timeout,
    /// <summary>The connection could not be made or broke (refused, no route, TLS failure).</summary>
    Network,
    /// <summary>The server answered with a status other than success.</summary>
    HttpStatus,
    /// <summary>The answer had no "date" header.</summary>
    MissingHeader,
    /// <summary>The "date" header was not an HTTP date.</summary>
    MalformedHeader,
}

/// <summary>The outcome of one online-time fetch: the server's time in UTC, or why there is none.</summary>
public readonly record struct OnlineTimeResult(OnlineTimeFailure Failure, DateTime UtcTime, string Error)
{
    public bool Succeeded => Failure == OnlineTimeFailure.None;

    public static OnlineTimeResult Success(DateTime utcTime) => new(OnlineTimeFailure.None, utcTime, "");

    public static OnlineTimeResult Failed(OnlineTimeFailure failure, string error) => new(failure, default, error);
}
