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
            var end = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (end > i && TryRead(text.AsSpan(i + 1, end - i - 1), colors.Count, sizes.Count, bold, out var tag))
            {
                // The text before a tag keeps the style in force before it.
                Flush(text, start, i, colors, sizes, bold, spans);
                switch (tag.Kind)
                {
                    case TagKind.Bold: bold++; break;
                    case TagKind.EndBold: bold--; break;
                    case TagKind.Color: colors.Push(tag.Color); break;
                    case TagKind.EndColor: colors.Pop(); break;
                    case TagKind.Size: sizes.Push(tag.Size); break;
                    case TagKind.EndSize: sizes.Pop(); break;
                }
                i = end + 1;
                start = i;
                continue;
            }
            i++;
        }
        Flush(text, start, text.Length, colors, sizes, bold, spans);
    }

    private enum TagKind { Bold, EndBold, Color, EndColor, Size, EndSize }

    private readonly record struct Tag(TagKind Kind, Color Color = default, float Size = 0f);

    private static void Flush(string text, int from, int to, Stack<Color> colors, Stack<float> sizes, int bold, List<TextSpan> spans)
    {
        if (to <= from)
            return;
        spans.Add(new TextSpan(text[from..to], colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null));
    }

    /// <summary>Reads a tag's body; an end tag counts only when its kind is open.</summary>
    private static bool TryRead(ReadOnlySpan<char> body, int openColors, int openSizes, int openBold, out Tag tag)
    {
        tag = default;
        if (body.SequenceEqual("b"))
            tag = new Tag(TagKind.Bold);
        else if (body.SequenceEqual("/b") && openBold > 0)
            tag = new Tag(TagKind.EndBold);
        else if (body.SequenceEqual("/color") && openColors > 0)
            tag = new Tag(TagKind.EndColor);
        else if (body.SequenceEqual("/size") && openSizes > 0)
            tag = new Tag(TagKind.EndSize);
        else if (body.StartsWith("color=#") && (body.Length == 13 || body.Length == 15) && IsHex(body[7..]))
            tag = new Tag(TagKind.Color, Color.FromHex(body[6..].ToString()));
        else if (body.StartsWith("size=") && float.TryParse(body[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            tag = new Tag(TagKind.Size, Size: size);
        else
            return false;
        return true;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }
}
