using System.Diagnostics;

namespace RailHaul.Desktop.Tests.RealInput;

/// <summary>
/// A virtual X display of its own (Xvfb on the first free display number from 90), the X tools run against it
/// (xdotool for the mouse and keys, import for the screen's pixels), and its end with the test.
/// </summary>
public sealed class XSession : IDisposable
{
    private readonly Process _server;

    public XSession(int width, int height)
    {
        Width = width;
        Height = height;
        for (var display = 90; display < 160; display++)
        {
            if (File.Exists($"/tmp/.X{display}-lock") || File.Exists($"/tmp/.X11-unix/X{display}"))
                continue;
            var start = new ProcessStartInfo(FindTool("Xvfb") ?? throw new InvalidOperationException("Xvfb is not on PATH"))
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var arg in new[] { $":{display}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(arg);
            var server = Process.Start(start)!;
            server.StandardError.ReadToEndAsync();
            server.StandardOutput.ReadToEndAsync();
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (DateTime.UtcNow < deadline && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{display}"))
                Thread.Sleep(50);
            if (server.HasExited)
                continue; // another server took the number meanwhile
            Display = $":{display}";
            _server = server;
            return;
        }
        throw new InvalidOperationException("no free X display number from 90 to 159");
    }

    /// <summary>The display name, ":90".</summary>
    public string Display { get; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>The full path of a tool on PATH, or null.</summary>
    public static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>Runs xdotool with the arguments on this display and returns what it printed; throws when it fails.</summary>
    public string Xdotool(params string[] args) => Encoding(Run("xdotool", args, TimeSpan.FromSeconds(20)));

    /// <summary>The screen's pixels as RGB bytes, row by row from the top left.</summary>
    public Screen Capture()
    {
        var bytes = Run("import", new[] { "-window", "root", "-depth", "8", "rgb:-" }, TimeSpan.FromSeconds(30));
        if (bytes.Length != Width * Height * 3)
            throw new InvalidOperationException($"import gave {bytes.Length} bytes for a {Width}x{Height} screen");
        return new Screen(bytes, Width, Height);
    }

    /// <summary>Saves the screen as a PNG.</summary>
    public void SavePicture(string path) => Run("import", new[] { "-window", "root", path }, TimeSpan.FromSeconds(30));

    private byte[] Run(string tool, IEnumerable<string> args, TimeSpan limit)
    {
        var start = new ProcessStartInfo(FindTool(tool) ?? throw new InvalidOperationException(tool + " is not on PATH"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = Display;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not end within {limit.TotalSeconds} s");
        }
        copy.Wait(limit);
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result}");
        return output.ToArray();
    }

    private static string Encoding(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes).Trim();

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server?.Dispose();
    }
}

/// <summary>One capture of the screen.</summary>
public sealed class Screen
{
    private readonly byte[] _rgb;

    public Screen(byte[] rgb, int width, int height)
    {
        _rgb = rgb;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        var at = (y * Width + x) * 3;
        return (_rgb[at], _rgb[at + 1], _rgb[at + 2]);
    }

    /// <summary>Whether the pixel is within <paramref name="tolerance"/> of the colour in each channel.</summary>
    public bool Near(int x, int y, (int R, int G, int B) colour, int tolerance = 14)
    {
        var p = Pixel(x, y);
        return Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance;
    }

    /// <summary>
    /// The largest patch of touching pixels of that colour inside the area: its middle and its size; null when it
    /// has fewer than <paramref name="least"/> pixels.
    /// </summary>
    public (int X, int Y, int Count)? Find((int R, int G, int B) colour, (int X0, int Y0, int X1, int Y1) area, int least, int tolerance = 12)
    {
        var (x0, y0, x1, y1) = (Math.Max(0, area.X0), Math.Max(0, area.Y0), Math.Min(Width, area.X1), Math.Min(Height, area.Y1));
        var seen = new bool[Width * Height];
        (int X, int Y, int Count)? best = null;
        var stack = new Stack<(int X, int Y)>();
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                if (seen[y * Width + x] || !Near(x, y, colour, tolerance))
                    continue;
                long sx = 0, sy = 0;
                var count = 0;
                seen[y * Width + x] = true;
                stack.Push((x, y));
                while (stack.TryPop(out var p))
                {
                    sx += p.X;
                    sy += p.Y;
                    count++;
                    foreach (var (nx, ny) in new[] { (p.X + 1, p.Y), (p.X - 1, p.Y), (p.X, p.Y + 1), (p.X, p.Y - 1) })
                    {
                        if (nx < x0 || ny < y0 || nx >= x1 || ny >= y1 || seen[ny * Width + nx] || !Near(nx, ny, colour, tolerance))
                            continue;
                        seen[ny * Width + nx] = true;
                        stack.Push((nx, ny));
                    }
                }
                if (count >= least && (best == null || count > best.Value.Count))
                    best = ((int)(sx / count), (int)(sy / count), count);
            }
        return best;
    }
}
