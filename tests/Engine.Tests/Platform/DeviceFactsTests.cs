/*
 * Checks that the desktop device facts take total memory from a meminfo report and can be read on
 * the machine that runs the tests.
 */
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public class DeviceFactsTests
{
    [Fact]
    public void Reads_total_memory_from_a_meminfo_report()
    {
        var file = Path.GetTempFileName();
        try
        {
            // MemTotal comes second, so the reader has to find it by name; 16318844 kB / 1024
            // gives 15936 whole megabytes.
            File.WriteAllText(file, "MemFree:         1000 kB\nMemTotal:       16318844 kB\n");

            Assert.Equal(15936, DesktopDeviceFacts.ReadMemoryMb(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_desktop_facts_read_this_machine()
    {
        var facts = new DesktopDeviceFacts("com.railhaul.game", () => new RefreshRate(60000, 1001));

        Assert.True(facts.SystemMemoryMb > 0);
        // 60000 / 1001 is about 59.94.
        Assert.Equal(59.94, facts.ScreenRefreshRate.Hertz, 2);
        Assert.Equal("com.railhaul.game", facts.AppIdentifier);
        Assert.False(string.IsNullOrEmpty(facts.AppVersion));
        Assert.NotEmpty(facts.QualityLevels);
        Assert.True(Enum.IsDefined(facts.Reachability));
    }
}
