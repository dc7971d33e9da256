namespace RailHaul.Engine.Platform;

/// <summary>Device facts that are whatever a test sets them to.</summary>
public sealed class FixedDeviceFacts : IDeviceFacts
{
    /// <inheritdoc />
    public int SystemMemoryMb { get; set; } = 4096;

    /// <inheritdoc />
    public RefreshRate ScreenRefreshRate { get; set; } = new(60, 1);

    /// <inheritdoc />
    public IReadOnlyList<string> QualityLevels { get; set; } = DesktopDeviceFacts.DefaultQualityLevels;

    /// <inheritdoc />
    public string AppVersion { get; set; } = "1.0.0";

    /// <inheritdoc />
    public string AppIdentifier { get; set; } = "RailHaul";

    /// <inheritdoc />
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
