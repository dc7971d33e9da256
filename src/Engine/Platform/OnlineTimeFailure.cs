namespace RailHaul.Engine.Platform;

/// <summary>Why an online-time fetch failed.</summary>
public enum OnlineTimeFailure
{
    /// <summary>No failure: the fetch succeeded.</summary>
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
