using RailHaul.TestSupport.EndToEnd;
using Xunit.Abstractions;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>
/// The real game saving in a loop in a child process, killed at random instants: every time, the stored progress
/// loads as the last finished save or the one being written. The benchmark "save kills" runs the same for 1,000 kills.
/// </summary>
public class SaveKillTests
{
    private readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_game_killed_at_random_instants_while_it_saves_always_leaves_the_last_or_the_next_save()
    {
        using var folder = new TempFolder();
        var child = Path.Combine(AppContext.BaseDirectory, "RailHaul.SaveChurn.dll");

        var seed = Environment.TickCount;

        var report = SaveKills.Run(child, folder.Path, chains: 3, killsPerChain: 10, seed, longestRun: TimeSpan.FromMilliseconds(300));

        _output.WriteLine("seed " + seed + ": " + report);
        Assert.True(report.Faults.Count == 0, "seed " + seed + ": " + report);
        Assert.Equal(30, report.LoadedLast + report.LoadedWriting);
    }
}
