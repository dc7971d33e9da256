namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The time service's settings.</summary>
public sealed class TrackSettings
{
    /// <summary>
    /// The page whose "date" response header is the trusted time. Only that header is read; the address must be
    /// https (the client accepts plain http only on the loopback, for tests) and certificates are checked the
    /// platform's usual way.
    /// </summary>
    public Uri TimePage { get; init; } = new("https://www.google.com/");

    /// <summary>Real seconds after which a time fetch is given up, also while the game is paused.</summary>
    public float TimeoutSeconds { get; init; } = 2f;
}
