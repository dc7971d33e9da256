using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests.RealInput;

/// <summary>
/// The built game started as a player starts it, as a child process on the session's display with a data folder
/// of its own; what it logs is read from its log file there.
/// </summary>
public sealed class GameUnderX : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;

    public GameUnderX(XSession x, string dataFolder)
    {
        DataFolder = dataFolder;
        var start = Start(dataFolder);
        start.Environment["DISPLAY"] = x.Display;
        _process = Process.Start(start)!;
        _output = ReadAll(_process);
    }

    public string DataFolder { get; }

    public string LogPath => Path.Combine(DataFolder, "RailHaul.log");

    /// <summary>Runs the game without a window for a few hundred frames, which makes a fresh data folder with a saved progress.</summary>
    public static void Prime(string dataFolder)
    {
        var start = Start(dataFolder, "--headless", "--frames", "600");
        using var process = Process.Start(start)!;
        var output = ReadAll(process);
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)) || process.ExitCode != 0)
            throw new InvalidOperationException($"the headless start did not end well: {(process.HasExited ? process.ExitCode : "still running")} {output.Result}");
    }

    /// <summary>Opens exactly these missions in the saved progress (the game must not be running).</summary>
    public static void OpenMissions(string dataFolder, params int[] missions)
    {
        var path = Path.Combine(dataFolder, "Preferences.json");
        var preferences = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var progress = (string)preferences["Progress"]!;
        var opened = new Regex("(\"openedMissions\":\\{[^}]*?\"\\$rlength\":)\\d+(,\"\\$rcontent\":\\[)[^\\]]*(\\])");
        if (!opened.IsMatch(progress))
            throw new InvalidOperationException("the saved progress has no list of opened missions");
        preferences["Progress"] = opened.Replace(progress, m => m.Groups[1].Value + missions.Length + m.Groups[2].Value + string.Join(",", missions) + m.Groups[3].Value, 1);
        File.WriteAllText(path, preferences.ToJsonString());
    }

    /// <summary>How many lines of the log so far contain the text.</summary>
    public int LogCount(string text)
    {
        if (!File.Exists(LogPath))
            return 0;
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var count = 0;
        while (reader.ReadLine() is { } line)
            if (line.Contains(text, StringComparison.Ordinal))
                count++;
        return count;
    }

    /// <summary>Waits until the condition holds, checking a few times a second; throws with what was awaited after <paramref name="limit"/>.</summary>
    public void WaitFor(string what, Func<bool> condition, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (_process.HasExited)
                throw new InvalidOperationException($"the game ended ({_process.ExitCode}) while waiting for {what}: {_output.Result}");
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{what}: not within {limit.TotalSeconds} s. Log tail:\n{LogTail()}");
            Thread.Sleep(150);
        }
    }

    public string LogTail(int lines = 15)
    {
        if (!File.Exists(LogPath))
            return "(no log)";
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return string.Join("\n", reader.ReadToEnd().Split('\n').TakeLast(lines));
    }

    private static ProcessStartInfo Start(string dataFolder, params string[] args)
    {
        // The consent pop-up has its own test; these runs are about what comes after it.
        RecordedConsent.InFolder(dataFolder);
        // The lessons have their own windowed road; this one plays the game past them.
        RecordedTutorial.InFolder(dataFolder);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RailHaul.dll"));
        foreach (var arg in args.Concat(new[] { "--data-dir", dataFolder }))
            start.ArgumentList.Add(arg);
        return start;
    }

    private static Task<string> ReadAll(Process process)
    {
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        return Task.WhenAll(stdout, stderr).ContinueWith(_ => stdout.Result + stderr.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10000);
        }
        _process.Dispose();
    }
}
