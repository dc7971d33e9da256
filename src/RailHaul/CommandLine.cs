/*
 * Turns the argument array into one immutable record, or into null with a reason that Main prints
 * above the usage text before it exits. Parse walks the arguments once, and each known option
 * replaces the record with a copy that has one property changed, so a repeated option keeps its
 * last value. Rules that involve several options are checked after the walk, which lets the
 * options come in any order.
 */
using System.Globalization;

namespace RailHaul;

/// <summary>What the executable was asked to do, parsed from its arguments.</summary>
internal sealed record CommandLine
{
    public const string Usage =
        "Usage: RailHaul [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--development] [--time-page URL]\n" +
        "  --headless         run the game loop with no window (needs --frames)\n" +
        "  --frames N         stop after N frames\n" +
        "  --screenshot FILE  save the window as a PNG after the last frame (needs --frames, not --headless)\n" +
        "  --data-dir DIR     keep saves, preferences and the log in DIR\n" +
        "  --development      place the development tools (keyboard driving, money and growth panels)\n" +
        "  --time-page URL    the https page whose date header is the trusted time (plain http on the loopback only)";

    public bool Headless { get; init; }

    /// <summary>Frames to run; -1 runs until the game quits or the window closes.</summary>
    public int Frames { get; init; } = -1;

    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Whether the development tools are placed; off unless asked for.</summary>
    public bool Development { get; init; }

    /// <summary>The page of the trusted time; null keeps the game's own.</summary>
    public Uri? TimePage { get; init; }

    /// <summary>Parses the arguments; on a mistake returns null with the reason.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var result = new CommandLine();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Taking a value moves the loop's own index, so the value is not read again as an
            // option: in "--frames 60 --headless" the index goes from 0 to 1 here, and the loop
            // then goes on at 2. At the end of the array it gives null.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (arg)
            {
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits only, so "-1" is refused and the
                    // run-until-closed default comes only from leaving the option out. A missing
                    // value fails here too.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                        error = "--frames needs a whole number of frames";
                    result = result with { Frames = frames };
                    break;
                case "--screenshot":
                    result = result with { ScreenshotPath = Value() ?? Fail(ref error, "--screenshot needs a file") };
                    break;
                case "--development":
                    result = result with { Development = true };
                    break;
                case "--data-dir":
                    result = result with { DataDir = Value() ?? Fail(ref error, "--data-dir needs a folder") };
                    break;
                case "--time-page":
                    if (!Uri.TryCreate(Value(), UriKind.Absolute, out var page) || (page.Scheme != Uri.UriSchemeHttps && page.Scheme != Uri.UriSchemeHttp))
                        error = "--time-page needs an http or https address";
                    result = result with { TimePage = page };
                    break;
                default:
                    error = $"unknown argument \"{arg}\"";
                    break;
            }
            // Stopping at the first mistake keeps its message from being overwritten and discards
            // the half-built record, including a null page or a zero frame count from a failed
            // parse.
            if (error != null)
                return null;
        }
        // Zero frames pass with --headless but not with --screenshot, because the windowed run
        // plays N - 1 frames and captures on the last one.
        if (result.Headless && result.Frames < 0)
            error = "--headless needs --frames N";
        else if (result.ScreenshotPath != null && (result.Headless || result.Frames < 1))
            error = "--screenshot needs a window and --frames N (at least 1)";
        return error == null ? result : null;
    }

    /// <summary>
    /// Returns null so that it can stand to the right of ?? and set the error only when the value
    /// is missing.
    /// </summary>
    private static string? Fail(ref string? error, string message)
    {
        error = message;
        return null;
    }
}
