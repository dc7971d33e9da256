namespace RailHaul.Engine.Platform;

/// <summary>Facts about the machine and the application that the game reads at start-up and when it checks the network.</summary>
public interface IDeviceFacts
{
    /// <summary>The machine's memory in megabytes (MiB).</summary>
    int SystemMemoryMb { get; }

    /// <summary>The refresh rate of the screen the game shows on.</summary>
    RefreshRate ScreenRefreshRate { get; }

    /// <summary>The names of the host's quality levels, by level index.</summary>
    IReadOnlyList<string> QualityLevels { get; }

    /// <summary>The application's version text ("1.0.0").</summary>
    string AppVersion { get; }

    /// <summary>The application's identifier, as stores and the data folder know it.</summary>
    string AppIdentifier { get; }

    /// <summary>Whether the network can be reached now; read at each call.</summary>
    NetworkReachability Reachability { get; }
}
