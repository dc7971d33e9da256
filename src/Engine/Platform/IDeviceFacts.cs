namespace RailHaul.Engine.Platform;

/// <summary>How the device reaches the network, as far as it knows.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>A screen refresh rate as a ratio in hertz (60000/1001 is 59.94 Hz).</summary>
public readonly record struct RefreshRate(uint Numerator, uint Denominator)
{
    /// <summary>The rate in hertz; 0 when the denominator is 0.</summary>
    public double Hertz => Denominator == 0 ? 0 : (double)Numerator / Denominator;
}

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
