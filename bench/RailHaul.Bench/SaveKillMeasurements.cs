/*
 * Registers a measurement that has SaveKills run the RailHaul.SaveChurn program from the output
 * folder and kill it repeatedly in a temporary folder, then turns the report into result lines.
 * The folder is made for the run and deleted at its end.
 */
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Bench;

/// <summary>
/// The suite's kill test at length: 1,000 kills of the real game saving in a loop (four folders side by side,
/// 250 kills each), with how the stored progress came through them.
/// </summary>
internal static class SaveKillMeasurements
{
    public static void Register() =>
        BenchRunner.Add(new Measurement("save kills: 1000 kills of a saving game", () =>
        {
            var root = Directory.CreateTempSubdirectory("railhaul-save-kills-").FullName;
            try
            {
                var child = Path.Combine(AppContext.BaseDirectory, "RailHaul.SaveChurn.dll");
                // Four chains of 250 make the 1,000 kills that the first result line asks for; the
                // seed is fixed.
                var report = SaveKills.Run(child, root, chains: 4, killsPerChain: 250, seed: 20261229, longestRun: TimeSpan.FromMilliseconds(300));
                // The count of faults is one line of its own, and the faults themselves follow at
                // the end, none if there were none.
                return
                [
                    BenchRunner.Line("save kills: kills", report.Kills, "kills", ">= 1000"),
                    BenchRunner.Line("save kills: loaded the last finished save", report.LoadedLast, "kills", ""),
                    BenchRunner.Line("save kills: loaded the save being written", report.LoadedWriting, "kills", ""),
                    BenchRunner.Line("save kills: torn, empty or older", report.Faults.Count, "kills", "0"),
                    BenchRunner.Line("save kills: cut between write and rename", report.CutMidWrite, "kills", ""),
                    BenchRunner.Line("save kills: leftover removed at next start", report.LeftoversRemoved, "starts", ""),
                    BenchRunner.Line("save kills: wall time", report.Elapsed.TotalSeconds, "s", ""),
                    .. report.Faults,
                ];
            }
            finally
            {
                // Runs when the measurement throws too, so no save folders are left behind.
                Directory.Delete(root, recursive: true);
            }
        }));
}
