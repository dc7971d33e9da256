using System.Globalization;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>A piece of text with one style, as the rich-text parser splits it.</summary>
internal readonly record struct TextSpan(string Text, Color? Color, bool Bold, float? Size);

/// <summary>
/// Splits a label's text at the tags it understands: &lt;color=#RRGGBB[AA]&gt;, &lt;b&gt; and &lt;size=N&gt;, each closed by
/// its end tag and nestable. Anything else, a malformed tag included, stays literal text.
/// </summary>
internal static class RichTextParser
{
    public static void Parse(string text, bool rich, List<TextSpan> spans)
    {
        spans.Clear();
        if (!rich)
        {
            spans.Add(new TextSpan(text, null, false, null));
            return;
        }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryApply(text.AsSpan(i + 1, end - i - 1), colors, sizes, ref bold))
                {
                    Flush(text, start, i, colors, sizes, bold, spans);
                    i = end + 1;
                    start = i;
                    continue;
                }
            }
            i++;
        }
        // Styles are read before the tag's change, so flush what precedes each tag with the old style.
        Flush(text, start, text.Length, colors, sizes, bold, spans);
    }

    private static void Flush(string text, int from, int to, Stack<Color> colors, Stack<float> sizes, int bold, List<TextSpan> spans)
    {
        if (to <= from)
            return;
        spans.Add(new TextSpan(text[from..to], colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null));
    }

    private static bool TryApply(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold)
    {
        if (tag.SequenceEqual("b"))
        {
            bold++;
            return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            if (bold == 0)
                return false;
            bold--;
            return true;
        }
        if (tag.SequenceEqual("/color"))
            return colors.TryPop(out _);
        if (tag.SequenceEqual("/size"))
            return sizes.TryPop(out _);
        if (tag.StartsWith("color=#") && (tag.Length == 13 || tag.Length == 15) && IsHex(tag[7..]))
        {
            colors.Push(Color.FromHex(tag[6..].ToString()));
            return true;
        }
        if (tag.StartsWith("size=") && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            sizes.Push(size);
            return true;
        }
        return false;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }
}
