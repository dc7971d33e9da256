using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>One drawn piece of a laid-out text: its offset from the rectangle's top left (canvas units, y down).</summary>
internal readonly record struct TextRun(string Text, Vector2 Offset, float Size, Color? Color, bool Bold);

/// <summary>Breaks styled spans into lines that fit a width and places them by alignment, measuring with the backend's font.</summary>
internal sealed class TextLayout
{
    private readonly List<TextRun> _runs = new();
    private readonly List<TextRun> _line = new();

    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>The laid-out block's width and height, canvas units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Extra width of a bold run: it is drawn twice, this far apart.</summary>
    public static float BoldOffset(float size) => MathF.Max(1f, size / 24f);

    public void Build(List<TextSpan> spans, float fontSize, UiRect rect, bool wrap, TextAlignment alignment, float lineSpacing, IRenderBackend measure)
    {
        _runs.Clear();
        _line.Clear();
        var lineWidth = 0f;
        var lineHeight = 0f;
        var top = 0f;
        var bottom = 0f;
        var widest = 0f;
        var lines = 0;

        void EndLine()
        {
            if (lineHeight == 0f)
                lineHeight = measure.MeasureText("A", fontSize).Y;
            var x = Horizontal(alignment) switch { 1 => (rect.Width - lineWidth) * 0.5f, 2 => rect.Width - lineWidth, _ => 0f };
            foreach (var run in _line)
                _runs.Add(run with { Offset = new Vector2(run.Offset.X + x, top + lineHeight - measure.MeasureText("A", run.Size).Y) });
            widest = MathF.Max(widest, lineWidth);
            bottom = top + lineHeight;
            top += lineHeight * lineSpacing;
            lines++;
            _line.Clear();
            lineWidth = 0f;
            lineHeight = 0f;
        }

        foreach (var span in spans)
        {
            var size = span.Size ?? fontSize;
            var text = span.Text;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    EndLine();
                    i++;
                    continue;
                }
                // A word with the spaces before it; the spaces are dropped at the start of a wrapped line.
                var end = i;
                while (end < text.Length && text[end] == ' ')
                    end++;
                while (end < text.Length && text[end] != ' ' && text[end] != '\n')
                    end++;
                var piece = text[i..end];
                var width = Width(piece, size, span.Bold, measure);
                if (wrap && lineWidth > 0f && lineWidth + width > rect.Width + 0.01f)
                {
                    EndLine();
                    piece = piece.TrimStart(' ');
                    width = Width(piece, size, span.Bold, measure);
                }
                if (piece.Length > 0)
                {
                    Append(piece, size, span, lineWidth);
                    lineWidth += width;
                    lineHeight = MathF.Max(lineHeight, measure.MeasureText(piece, size).Y);
                }
                i = end;
            }
        }
        if (_line.Count > 0 || lines == 0 || (spans.Count > 0 && spans[^1].Text.EndsWith('\n')))
            EndLine();

        var y = Vertical(alignment) switch { 1 => (rect.Height - bottom) * 0.5f, 2 => rect.Height - bottom, _ => 0f };
        if (y != 0f)
            for (var r = 0; r < _runs.Count; r++)
                _runs[r] = _runs[r] with { Offset = _runs[r].Offset + new Vector2(0f, y) };
        Size = new Vector2(widest, bottom);
    }

    private void Append(string piece, float size, TextSpan span, float x)
    {
        // Pieces of the same style on one line are drawn as one run.
        if (_line.Count > 0)
        {
            var last = _line[^1];
            if (last.Size == size && last.Color == span.Color && last.Bold == span.Bold)
            {
                _line[^1] = last with { Text = last.Text + piece };
                return;
            }
        }
        _line.Add(new TextRun(piece, new Vector2(x, 0f), size, span.Color, span.Bold));
    }

    private static float Width(string piece, float size, bool bold, IRenderBackend measure) =>
        piece.Length == 0 ? 0f : measure.MeasureText(piece, size).X + (bold ? BoldOffset(size) : 0f);

    private static int Horizontal(TextAlignment a) => (int)a % 3;

    private static int Vertical(TextAlignment a) => (int)a / 3;
}
