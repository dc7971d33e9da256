using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;

namespace RailHaul.Engine.Platform;

/// <summary>
/// Device facts read from the machine: memory from /proc/meminfo (the runtime's figure elsewhere), reachability
/// from the network interfaces that are up, the version from the entry assembly. The refresh rate comes from
/// the window backend, which alone knows the monitor; without one it is 60 Hz.
/// </summary>
public sealed class DesktopDeviceFacts : IDeviceFacts
{
    /// <summary>The host's quality levels unless the executable names others.</summary>
    public static readonly IReadOnlyList<string> DefaultQualityLevels = new[] { "Low", "Medium", "High" };

    private readonly Func<RefreshRate> _refreshRate;

    /// <param name="appIdentifier">The application's identifier.</param>
    /// <param name="refreshRate">Reads the current monitor's rate; 60/1 when not given.</param>
    /// <param name="qualityLevels">The host's quality levels; <see cref="DefaultQualityLevels"/> when not given.</param>
    /// <param name="meminfoPath">The kernel's memory report (a test may point elsewhere).</param>
    public DesktopDeviceFacts(string appIdentifier, Func<RefreshRate>? refreshRate = null,
        IReadOnlyList<string>? qualityLevels = null, string meminfoPath = "/proc/meminfo")
    {
        AppIdentifier = appIdentifier;
        _refreshRate = refreshRate ?? (() => new RefreshRate(60, 1));
        QualityLevels = qualityLevels ?? DefaultQualityLevels;
        SystemMemoryMb = ReadMemoryMb(meminfoPath);
        var assembly = Assembly.GetEntryAssembly();
        AppVersion = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
                     ?? assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    /// <inheritdoc />
    public int SystemMemoryMb { get; }

    /// <inheritdoc />
    public RefreshRate ScreenRefreshRate => _refreshRate();

    /// <inheritdoc />
    public IReadOnlyList<string> QualityLevels { get; }

    /// <inheritdoc />
    public string AppVersion { get; }

    /// <inheritdoc />
    public string AppIdentifier { get; }

    /// <inheritdoc />
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                        return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
            catch (NetworkInformationException)
            {
                // No interface list to be had: say unreachable, as a device without a network would.
            }
            return NetworkReachability.NotReachable;
        }
    }

    /// <summary>The "MemTotal" line of a meminfo report in MiB, or the runtime's figure when there is none.</summary>
    internal static int ReadMemoryMb(string meminfoPath)
    {
        if (File.Exists(meminfoPath))
        {
            foreach (var line in File.ReadLines(meminfoPath))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                    continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kib))
                    return (int)(kib / 1024);
            }
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
