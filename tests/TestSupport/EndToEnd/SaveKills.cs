using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using RailHaul.Engine.Platform;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// Kills a game that saves in a loop at random instants and checks, after every kill, that the stored progress
/// loads as the last save the game finished or the one it was writing: never torn, never empty, never older.
/// The child (RailHaul.SaveChurn) boots the real game on the folder, so each round also loads what the last kill
/// left, as the next start of the game would, and removes the temporary file of a write the kill cut off.
/// </summary>
public static class SaveKills
{
    /// <summary>The line the child writes once its load is done: "loaded N", N the save count it found.</summary>
    public const string Loaded = "loaded ";

    /// <summary>The line the child writes after each finished save: "saved N".</summary>
    public const string Saved = "saved ";

    /// <summary>What the kills found.</summary>
    public sealed record Report(int Kills, int LoadedLast, int LoadedWriting, int CutMidWrite, int LeftoversRemoved, TimeSpan Elapsed,
        IReadOnlyList<string> Faults)
    {
        public override string ToString() =>
            $"{Kills} kills in {Elapsed.TotalSeconds:0.0} s: loaded the last finished save {LoadedLast} times, the one being written " +
            $"{LoadedWriting} times; {CutMidWrite} kills left a temporary file, {LeftoversRemoved} removed at the next start; " +
            $"{Faults.Count} faults" + (Faults.Count == 0 ? "" : ":\n" + string.Join("\n", Faults));
    }

    /// <summary>
    /// The child's side: boots the game headless on <paramref name="folder"/>, writes "loaded N", waits for a
    /// line on <paramref name="input"/>, then saves forever, each save changing the count and the size of the record.
    /// </summary>
    public static void Churn(string folder, TextReader input, TextWriter output)
    {
        var game = new GameProcess(folder).Start();
        if (!game.RunUntil(() => AllServices.Container.Single<ISaveLoadService>() != null && game.Driver.Logs.Contains("Загрузка данных"), GameProcess.BootBudget))
            throw new InvalidOperationException("The game did not load its progress:\n" + game.ErrorText());
        var saves = AllServices.Container.Single<ISaveLoadService>();
        var progress = AllServices.Container.Single<IProgressService>().Progress;
        var count = progress.scenesInfo.GamePlayStartCount;
        output.WriteLine(Loaded + count + (game.Driver.Logs.Contains("removed the temporary file") ? " leftover" : ""));
        output.Flush();
        input.ReadLine();
        var random = new Random(count);
        while (true)
        {
            count++;
            progress.scenesInfo.GamePlayStartCount = count;
            progress.money.safeSilver = count;
            var timers = progress.timerInfo.mapRunningTimers;
            if (random.Next(3) == 0)
                timers.Clear();
            timers[count] = new TimerInfo.Tickable(60 + random.Next(3600), game.Host.UtcClock.UtcNow);
            saves.SaveProgress(true);
            output.WriteLine(Saved + count);
            output.Flush();
        }
    }

    /// <summary>
    /// The parent's side: <paramref name="chains"/> folders side by side, each killed <paramref name="killsPerChain"/>
    /// times in a row (one round: start the child, let it save for a random time up to <paramref name="longestRun"/>,
    /// now and then kill it still booting, then check what it left). The figures of all chains are summed.
    /// </summary>
    public static Report Run(string childAssembly, string rootFolder, int chains, int killsPerChain, int seed, TimeSpan longestRun)
    {
        var started = Stopwatch.StartNew();
        var reports = Enumerable.Range(0, chains)
            .Select(chain => Task.Run(() => RunChain(childAssembly, Path.Combine(rootFolder, "chain" + chain), killsPerChain, seed + chain, longestRun)))
            .ToArray();
        Task.WaitAll(reports);
        var all = reports.Select(r => r.Result).ToList();
        return new Report(all.Sum(r => r.Kills), all.Sum(r => r.LoadedLast), all.Sum(r => r.LoadedWriting), all.Sum(r => r.CutMidWrite),
            all.Sum(r => r.LeftoversRemoved), started.Elapsed, all.SelectMany(r => r.Faults).ToList());
    }

    private static Report RunChain(string childAssembly, string folder, int kills, int seed, TimeSpan longestRun)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var faults = new List<string>();
        int lastSaved = 0, loadedLast = 0, loadedWriting = 0, cutMidWrite = 0, leftovers = 0;
        var started = Stopwatch.StartNew();
        var temp = AtomicFile.TempPathFor(Path.Combine(folder, FilePreferenceStore.FileName));
        for (var round = 1; round <= kills; round++)
        {
            using var child = StartChild(childAssembly, folder);
            var lines = new BlockingLines(child);
            if (random.Next(6) == 0)
            {
                // Killed while it boots: the load, its cleanup and the save that follows the load are cut too.
                Thread.Sleep(random.Next(100, 1500));
            }
            else
            {
                var loaded = lines.WaitFor(Loaded, TimeSpan.FromSeconds(60));
                if (loaded == null)
                {
                    child.Kill();
                    faults.Add($"{folder} round {round}: the child never loaded:\n{child.StandardError.ReadToEnd()}");
                    break;
                }
                if (loaded.EndsWith(" leftover", StringComparison.Ordinal))
                    leftovers++;
                child.StandardInput.WriteLine("go");
                child.StandardInput.Flush();
                Thread.Sleep(random.Next((int)longestRun.TotalMilliseconds + 1));
            }
            child.Kill();
            child.WaitForExit();
            foreach (var line in lines.Rest())
            {
                if (line.StartsWith(Saved, StringComparison.Ordinal))
                    lastSaved = int.Parse(line.AsSpan(Saved.Length), CultureInfo.InvariantCulture);
            }

            if (File.Exists(temp))
                cutMidWrite++;
            var (found, why) = StoredCount(folder);
            if (found == null)
                faults.Add($"{folder} round {round}: the stored progress does not load: {why}");
            else if (found == lastSaved)
                loadedLast++;
            else if (found == lastSaved + 1)
                loadedWriting++;
            else
                faults.Add($"{folder} round {round}: the stored progress holds save {found}, the last finished save was {lastSaved}");
            if (found != null)
                lastSaved = found.Value;
        }
        return new Report(kills, loadedLast, loadedWriting, cutMidWrite, leftovers, started.Elapsed, faults);
    }

    /// <summary>
    /// The save count of the stored progress, read from the preference file as the game reads it, without touching
    /// the folder (the next start is the child's, and its clean-up is part of what is checked); null with the reason
    /// when it does not read.
    /// </summary>
    private static (int? Count, string Why) StoredCount(string folder)
    {
        var file = Path.Combine(folder, FilePreferenceStore.FileName);
        if (!File.Exists(file))
            return (0, "");
        string text;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            text = document.RootElement.TryGetProperty(SaveLoadService.PROGRESS_DATA_KEY, out var value) ? value.GetString() ?? "" : "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return (null, "the preference file does not read: " + e.Message);
        }
        if (text.Length == 0)
            return (0, "");
        var serializer = new ObjectGraphSerializer(StoredTrainDetailsData.DetailRecords);
        return serializer.TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var progress, out var error, out var unknown) && unknown.Count == 0
            ? (progress!.scenesInfo.GamePlayStartCount, "")
            : (null, error ?? "unknown members " + string.Join(", ", unknown));
    }

    private static Process StartChild(string childAssembly, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(childAssembly);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
    }

    /// <summary>The child's output lines, gathered as they come.</summary>
    private sealed class BlockingLines
    {
        private readonly BlockingCollection<string> _lines = new();

        public BlockingLines(Process child)
        {
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data != null)
                    _lines.Add(e.Data);
                else
                    _lines.CompleteAdding();
            };
            child.BeginOutputReadLine();
        }

        public string? WaitFor(string prefix, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (_lines.TryTake(out var line, until - DateTime.UtcNow > TimeSpan.Zero ? until - DateTime.UtcNow : TimeSpan.Zero))
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                    return line;
            }
            return null;
        }

        /// <summary>Every line not taken yet, up to the end of the output.</summary>
        public IEnumerable<string> Rest() => _lines.GetConsumingEnumerable();
    }
}
