/*
 * Runs RailHaul.dll through the dotnet host in a child process and judges it from outside, by its
 * exit code, its printed text and the files it leaves. Run passes through Start, waits for the end
 * and gives back the code with both output streams joined; the signal test calls Start itself
 * because it has to act while the game is still running. Tests that need damaged static data first
 * get an executable path from CopyWithRails. Data folders, screenshots and copies go under one
 * temporary folder, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Desktop.Tests;

/// <summary>The executable as a player or CI starts it, in a process of its own.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row gets its own folder too.
    /// The name is only chosen here; nothing creates the folder yet.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "railhaul-exe-test-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Frames_and_screenshot_save_the_window_as_a_png_and_exit_0()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var data = Path.Combine(_folder, "data");
        var (code, output) = Run("--frames", "10", "--screenshot", shot, "--data-dir", data);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so the width is at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4)));
        Assert.True(File.Exists(Path.Combine(data, "RailHaul.log")), "no log file in the data folder");
    }

    [Theory]
    [InlineData(0, "--headless", "--frames", "20")]
    [InlineData(2, "--headless")]
    [InlineData(2, "--frames", "ten")]
    [InlineData(2, "--headless", "--frames", "5", "--screenshot", "x.png")]
    [InlineData(2, "--fullscreen")]
    public void Headless_runs_need_no_display_and_a_wrong_command_line_exits_2_with_the_usage(int expected, params string[] args)
    {
        var (code, output) = Run(args.Append("--data-dir").Append(Path.Combine(_folder, "data")).ToArray(), withoutDisplay: true);
        Assert.True(code == expected, $"exit code {code}: {output}");
        if (expected == 2)
            Assert.Contains("Usage: RailHaul", output);
    }

    [Fact]
    public void A_data_file_without_a_field_it_must_have_stops_the_start_with_the_message_alone_and_exit_3()
    {
        // If this text is not in the rails file, CopyWithRails fails on its own check instead of
        // letting the test run on unchanged data.
        var executable = CopyWithRails(rails => rails.Replace("\"id\": 101,", ""));
        var (code, output) = Run(["--headless", "--frames", "600", "--data-dir", Path.Combine(_folder, "data")], withoutDisplay: true, executable);

        Assert.True(code == 3, $"exit code {code}: {output}");
        Assert.Contains("Static data \"StaticData/MapInfo/RailsData\", railElements[0], field id: missing", output);
        // Stack trace lines in .NET begin with this text, so its absence shows that only the
        // message was printed.
        Assert.DoesNotContain("   at ", output);
    }

    [WindowFact]
    public void In_the_window_a_failed_start_shows_its_message_and_exits_3()
    {
        // The id stays but turns from a number into a string: a wrong type, where the test above
        // has a missing field.
        var executable = CopyWithRails(rails => rails.Replace("\"id\": 101,", "\"id\": \"101\","));
        var shot = Path.Combine(_folder, "failed.png");
        var (code, output) = Run(["--frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")], withoutDisplay: false, executable);

        Assert.True(code == 3, $"exit code {code}: {output}");
        Assert.Contains("StaticData/MapInfo/RailsData", output);
        Assert.True(File.Exists(shot), "no screenshot of the failed start");
    }

    // SIGTERM alone: a test run under nohup or as a shell's background job has SIGHUP or SIGINT ignored, and the
    // game started from it rightly ignores them too.
    [Fact]
    public async Task Asked_by_the_system_to_end_on_the_map_it_quits_as_when_the_window_closes()
    {
        const string signal = "TERM";
        var data = Path.Combine(_folder, "data");
        RecordedConsent.InFolder(data);
        // The frame limit is set out of reach so that the signal, not the frame count, ends the
        // run.
        var start = Start(["--headless", "--frames", int.MaxValue.ToString(CultureInfo.InvariantCulture), "--data-dir", data], withoutDisplay: true);
        using var process = start.Process;
        var onMap = new TaskCompletionSource();
        var output = new StringBuilder();
        process.OutputDataReceived += (_, line) =>
        {
            lock (output)
                output.AppendLine(line.Data);
            // Data is null once the stream ends. TrySetResult tolerates the line coming again,
            // where SetResult would throw.
            if (line.Data?.Contains("enter GameLoopState", StringComparison.Ordinal) == true)
                onMap.TrySetResult();
        };
        process.BeginOutputReadLine();
        var reached = await Task.WhenAny(onMap.Task, Task.Delay(TimeSpan.FromSeconds(60))) == onMap.Task;
        // Disposing a Process does not stop it, so the game is killed before the assertion can
        // throw.
        if (!reached)
            process.Kill();
        Assert.True(reached, "the map was not reached: " + output);

        using (var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync();
        var exited = process.WaitForExit(TimeSpan.FromSeconds(30));
        if (!exited)
            process.Kill();
        // Unlike the timed wait above, this also waits until the redirected output has been read
        // to its end, so the failure message below is complete.
        await process.WaitForExitAsync();

        Assert.True(exited && process.ExitCode == 0, $"exit {(exited ? process.ExitCode : "none within 30 s")}: {output}{await start.Errors}");
        var log = File.ReadAllText(Path.Combine(data, "RailHaul.log"));
        var received = log.IndexOf($"RailHaul: SIG{signal} received; quitting as when the window closes.", StringComparison.Ordinal);
        Assert.True(received >= 0, "the signal was not logged: " + log);
        // Searching only from the signal's line onwards keeps an earlier save from passing for the
        // one made on quitting.
        Assert.Contains("Сохранение данных", log[received..]);
        Assert.True(File.Exists(Path.Combine(data, "startup.jitprofile")), "the runtime did not end normally: no compile profile");
    }

    /// <summary>The executable and its resources in a folder of their own, with the rails file changed.</summary>
    private string CopyWithRails(Func<string, string> edit)
    {
        var target = Path.Combine(_folder, "exe");
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(AppContext.BaseDirectory, file);
            var top = relative.Split(Path.DirectorySeparatorChar)[0];
            // Kept are the two folders, by the first part of the relative path, and the game's own
            // files and two libraries, by file name. Resources/StaticData/MapInfo/RailsData.json
            // passes by its folder; a test library beside the executable is skipped.
            if (top is not ("Resources" or "runtimes") && !Path.GetFileName(file).StartsWith("RailHaul.", StringComparison.Ordinal)
                && Path.GetFileName(file) is not ("Aether.Physics2D.dll" or "Raylib-cs.dll"))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(target, relative))!);
            File.Copy(file, Path.Combine(target, relative));
        }
        var rails = Path.Combine(target, "Resources", "StaticData", "MapInfo", "RailsData.json");
        var text = File.ReadAllText(rails);
        var edited = edit(text);
        Assert.NotEqual(text, edited);
        File.WriteAllText(rails, edited);
        return Path.Combine(target, "RailHaul.dll");
    }

    private static (int Code, string Output) Run(params string[] args) => Run(args, withoutDisplay: false);

    private static (int Code, string Output) Run(string[] args, bool withoutDisplay, string? executable = null)
    {
        var (process, stderr) = Start(args, withoutDisplay, executable);
        using (process)
        {
            // Reading starts before the wait: a child that fills an unread pipe blocks, and would
            // then run into the timeout.
            var stdout = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            {
                process.Kill(entireProcessTree: true);
                // No test expects -1, so a timeout fails the caller's exit code check and shows
                // this text.
                return (-1, "timed out after 60 s");
            }
            return (process.ExitCode, stdout.Result + stderr.Result);
        }
    }

    /// <summary>Starts the executable with its output redirected; its standard error is read meanwhile.</summary>
    private static (Process Process, Task<string> Errors) Start(string[] args, bool withoutDisplay, string? executable = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The host takes the first argument as the program to run and hands the rest to it, so the
        // path must come before the game's options.
        start.ArgumentList.Add(executable ?? Path.Combine(AppContext.BaseDirectory, "RailHaul.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (withoutDisplay)
        {
            // This edits the child's copy of the environment; the test process keeps its display
            // for the window tests.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        var process = Process.Start(start)!;
        // Standard output is left to the caller, since Run reads it whole and the signal test line
        // by line. The caller also disposes the process.
        return (process, process.StandardError.ReadToEndAsync());
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
