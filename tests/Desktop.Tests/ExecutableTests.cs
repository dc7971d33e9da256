using System.Buffers.Binary;
using System.Diagnostics;

namespace RailHaul.Desktop.Tests;

/// <summary>The executable as a player or CI starts it, in a process of its own.</summary>
public sealed class ExecutableTests : IDisposable
{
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

    private static (int Code, string Output) Run(params string[] args) => Run(args, withoutDisplay: false);

    private static (int Code, string Output) Run(string[] args, bool withoutDisplay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RailHaul.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 60 s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
