using System.Globalization;
using System.Text.RegularExpressions;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Extensions;

/// <summary>
/// Countdown texts of the two largest time units with one-letter marks in the player's language, and count-ups
/// of a label's whole number over a time, optionally keeping a prefix or a suffix around it.
/// </summary>
public static class TextMeshExtensions
{
    private static readonly Regex PrefixPattern = new(@"^(\D*)(\d+)$", RegexOptions.CultureInvariant);
    private static readonly Regex SuffixPattern = new(@"^(\d+)(\D*)$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Writes the span as days and hours from 24 hours on, hours and minutes from 60 minutes on, else minutes
    /// and seconds ("1D 5H"; "1Д 5Ч" when the language is Russian); "0m 0s" for zero or less.
    /// </summary>
    public static void SetTimer(this ITextLabel label, TimeSpan time, ILocalization localization)
    {
        var russian = localization.CurrentLanguage == "Russian";
        var (d, h, m, s) = russian ? ("Д", "Ч", "М", "С") : ("D", "H", "M", "S");
        var c = CultureInfo.InvariantCulture;
        if (time.TotalSeconds <= 0)
            label.Text = "0m 0s";
        else if (time.TotalHours >= 24)
            label.Text = string.Format(c, "{0:d1}{1} {2:d1}{3}", (int)time.TotalDays, d, time.Hours, h);
        else if (time.TotalMinutes >= 60)
            label.Text = string.Format(c, "{0:d1}{1} {2:d1}{3}", (int)time.TotalHours, h, time.Minutes, m);
        else
            label.Text = string.Format(c, "{0:d1}{1} {2:d1}{3}", (int)time.TotalMinutes, m, time.Seconds, s);
    }

    /// <summary><see cref="SetTimer"/> of that many whole seconds.</summary>
    public static void SetTimerInt(this ITextLabel label, int seconds, ILocalization localization) =>
        label.SetTimer(TimeSpan.FromSeconds(seconds), localization);

    /// <summary>
    /// Counts the label from <paramref name="start"/> to <paramref name="end"/> over <paramref name="duration"/>
    /// real seconds (on through a pause), writing the bare number once a frame and <paramref name="end"/> last.
    /// A duration of 0 or less writes the end at once.
    /// </summary>
    public static Task ChangeAsyncText(this ITextLabel label, GameHost host, int start, int end, float duration) =>
        Count(label, host, start, end, duration, n => n.ToString(CultureInfo.InvariantCulture));

    /// <summary>The count-up from the whole number the label shows now.</summary>
    /// <exception cref="FormatException">The label shows no whole number (in the task; the label is left as it was).</exception>
    public static async Task ChangeAsyncText(this ITextLabel label, GameHost host, int end, float duration)
    {
        var start = int.Parse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        await label.ChangeAsyncText(host, start, end, duration);
    }

    /// <summary>The count-up keeping the label's current non-digit prefix ("x5" … "x10").</summary>
    public static Task ChangeAsyncTextWithPrefix(this ITextLabel label, GameHost host, int start, int end, float duration)
    {
        var prefix = ParseText(label.Text).prefix;
        return Count(label, host, start, end, duration, n => string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, n));
    }

    /// <summary>The count-up keeping the label's current non-digit suffix ("5%" … "100%").</summary>
    public static Task ChangeAsyncTextWithSuffix(this ITextLabel label, GameHost host, int start, int end, float duration)
    {
        var suffix = ParseSuffixText(label.Text).suffix;
        return Count(label, host, start, end, duration, n => string.Format(CultureInfo.InvariantCulture, "{0}{1}", n, suffix));
    }

    /// <summary>Splits "prefix then digits"; any other text gives (the whole text, 0).</summary>
    public static (string prefix, int number) ParseText(string text)
    {
        var match = PrefixPattern.Match(text);
        return match.Success && TryParseDigits(match.Groups[2].Value, out var number)
            ? (match.Groups[1].Value, number)
            : (text, 0);
    }

    /// <summary>Splits "digits then suffix"; any other text gives (0, the whole text).</summary>
    public static (int number, string suffix) ParseSuffixText(string text)
    {
        var match = SuffixPattern.Match(text);
        return match.Success && TryParseDigits(match.Groups[1].Value, out var number)
            ? (number, match.Groups[2].Value)
            : (0, text);
    }

    // Digits that do not fit an int (or are not ASCII) count as no match, so these forms never fail on the text.
    private static bool TryParseDigits(string digits, out int number) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    private static async Task Count(ITextLabel label, GameHost host, int start, int end, float duration, Func<int, string> format)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            label.Text = format((int)MathF.Round(start + (end - start) * t, MidpointRounding.ToEven));
            elapsed += host.Time.UnscaledDeltaTime;
            await host.MainLoop.NextFrame();
        }
        label.Text = format(end);
    }
}
