namespace RailHaul.Engine.Platform;

/// <summary>Device facts that are whatever a test sets them to.</summary>
public sealed class FixedDeviceFacts : IDeviceFacts
{
    public int SystemMemoryMb { get; set; } = 4096;

    public RefreshRate ScreenRefreshRate { get; set; } = new(60, 1);

    public IReadOnlyList<string> QualityLevels { get; set; } = DesktopDeviceFacts.DefaultQualityLevels;

    public string AppVersion { get; set; } = "1.0.0";

    public string AppIdentifier { get; set; } = "RailHaul";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
