using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Train;

/// <summary>
/// Draws in metres on a picture canvas: x to the right and y up from a chosen origin, at a fixed number of
/// pixels per metre, so a look can be laid out in the same units as the body it dresses.
/// </summary>
internal readonly struct Sketch
{
    private readonly PictureCanvas _canvas;
    private readonly Vector2 _min;
    private readonly float _ppm;

    /// <summary>The canvas spans [<paramref name="min"/>, min + its size / ppm] in metres.</summary>
    public Sketch(PictureCanvas canvas, Vector2 min, float pixelsPerMetre)
    {
        _canvas = canvas;
        _min = min;
        _ppm = pixelsPerMetre;
    }

    public float Px(float metres) => metres * _ppm;

    public Vector2 P(float x, float y) => new((x - _min.X) * _ppm, _canvas.Height - (y - _min.Y) * _ppm);

    /// <summary>A rounded box from its lower left corner (x0, y0) to its upper right (x1, y1), outlined.</summary>
    public void Box(float x0, float y0, float x1, float y1, float radius, Paint fill, float outline = 0.06f)
    {
        var topLeft = P(x0, y1);
        var w = Px(x1 - x0);
        var h = Px(y1 - y0);
        _canvas.FillRoundedRect(topLeft.X, topLeft.Y, w, h, Px(radius), fill);
        if (outline > 0)
            _canvas.StrokeRoundedRect(topLeft.X, topLeft.Y, w, h, Px(radius), Px(outline), TrainPalette.Ink);
    }

    public void Circle(float x, float y, float r, Paint fill, float outline = 0.06f)
    {
        _canvas.FillCircle(P(x, y), Px(r), fill);
        if (outline > 0)
            _canvas.StrokeCircle(P(x, y), Px(r), Px(outline), TrainPalette.Ink);
    }

    public void Polygon(Paint fill, float outline, params (float x, float y)[] points)
    {
        var pixels = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            pixels[i] = P(points[i].x, points[i].y);
        _canvas.FillPolygon(pixels, fill);
        if (outline > 0)
            _canvas.StrokePolygon(pixels, Px(outline), TrainPalette.Ink);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, Paint paint) => _canvas.DrawLine(P(x0, y0), P(x1, y1), Px(width), paint);

    /// <summary>A vertical shading from light at the top to the base tone at the bottom (white tints with the paint).</summary>
    public Paint Shade(float yBottom, float yTop, float dark = 0.72f) =>
        Paint.Linear(P(0, yTop), P(0, yBottom), Color.White, Color.FromVector4(new Vector4(dark, dark, dark, 1)));
}
