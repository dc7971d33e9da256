using System.Numerics;

namespace RailHaul.Engine.UI;

/// <summary>The meshes of an image: plain and linear fill, 9-slice and radial fill, in local canvas units.</summary>
internal static class ImageGeometry
{
    private static readonly Vector2[] Origins = { new(0, -1), new(1, 0), new(0, 1), new(-1, 0) };

    /// <summary>A quad over the rectangle, cut to <paramref name="amount"/> along one axis from one end.</summary>
    public static void Linear(UiMesh mesh, UiRect rect, UiSprite? sprite, float amount, bool vertical, bool fromFar)
    {
        if (amount <= 0f)
            return;
        float x0 = 0, y0 = 0, x1 = 1, y1 = 1;
        if (vertical)
        {
            if (fromFar) y0 = 1 - amount;
            else y1 = amount;
        }
        else
        {
            if (fromFar) x0 = 1 - amount;
            else x1 = amount;
        }
        mesh.AddQuad(rect.PointAt(new Vector2(x0, y0)), rect.PointAt(new Vector2(x1, y1)), Uv(sprite, x0, y0), Uv(sprite, x1, y1));
    }

    /// <summary>Nine quads: the border keeps its size (shrunk in proportion when the rectangle is smaller).</summary>
    public static void Sliced(UiMesh mesh, UiRect rect, UiSprite sprite)
    {
        var b = sprite.Border;
        var scaleX = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        var scaleY = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + b.X * scaleX, rect.X + rect.Width - b.Z * scaleX, rect.X + rect.Width };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b.Y * scaleY, rect.Y + rect.Height - b.W * scaleY, rect.Y + rect.Height };
        var w = sprite.Source.Width;
        var h = sprite.Source.Height;
        Span<float> us = stackalloc float[] { 0, w > 0 ? b.X / w : 0, w > 0 ? 1 - b.Z / w : 1, 1 };
        Span<float> vs = stackalloc float[] { 0, h > 0 ? b.Y / h : 0, h > 0 ? 1 - b.W / h : 1, 1 };
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                    continue;
                mesh.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    sprite.UvAt(us[i], vs[j]), sprite.UvAt(us[i + 1], vs[j + 1]));
            }
    }

    /// <summary>
    /// A fan round the centre sweeping <paramref name="amount"/> of a turn from the origin side, its outer edge on
    /// the rectangle's border, so a quarter covers exactly one quadrant of the rectangle.
    /// </summary>
    public static void Radial(UiMesh mesh, UiRect rect, UiSprite? sprite, float amount, int origin, bool clockwise)
    {
        if (amount <= 0f)
            return;
        var sweep = amount * MathF.Tau;
        var start = Origins[((origin % 4) + 4) % 4];
        var half = rect.Size * 0.5f;
        var centre = rect.Center;
        // Corners of the rectangle, as angles along the sweep from the start direction.
        Span<float> corners = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 0 or 3 ? -half.X : half.X, i < 2 ? -half.Y : half.Y);
            corners[i] = SweepAngle(start, corner, clockwise);
        }
        corners.Sort();
        var previous = Edge(start, 0f, half, clockwise);
        foreach (var angle in corners)
        {
            if (angle <= 0f || angle >= sweep)
                continue;
            var point = Edge(start, angle, half, clockwise);
            AddFan(mesh, rect, sprite, centre, previous, point);
            previous = point;
        }
        AddFan(mesh, rect, sprite, centre, previous, Edge(start, sweep, half, clockwise));
    }

    private static void AddFan(UiMesh mesh, UiRect rect, UiSprite? sprite, Vector2 centre, Vector2 a, Vector2 b) =>
        mesh.AddTriangle(Vertex(rect, sprite, centre), Vertex(rect, sprite, centre + a), Vertex(rect, sprite, centre + b));

    private static UiMeshVertex Vertex(UiRect rect, UiSprite? sprite, Vector2 p)
    {
        var n = new Vector2(rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0, rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0);
        return new UiMeshVertex(p, Uv(sprite, n.X, n.Y));
    }

    /// <summary>The point on the rectangle's border (relative to the centre) at an angle along the sweep.</summary>
    private static Vector2 Edge(Vector2 start, float angle, Vector2 half, bool clockwise)
    {
        var a = clockwise ? -angle : angle;
        var (sin, cos) = MathF.SinCos(a);
        var d = new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }

    private static float SweepAngle(Vector2 start, Vector2 v, bool clockwise)
    {
        var ccw = MathF.Atan2(start.X * v.Y - start.Y * v.X, Vector2.Dot(start, v));
        var angle = clockwise ? -ccw : ccw;
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    private static Vector2 Uv(UiSprite? sprite, float x, float y) => sprite?.UvAt(x, y) ?? Vector2.Zero;
}
