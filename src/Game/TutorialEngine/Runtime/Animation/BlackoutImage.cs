using System.Numerics;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// The blackout's darkening: its colour over its whole rectangle but for an elliptic clear zone, read from its
/// material's parameters. The zone's centre is "_CenterX", "_CenterY" (viewport units from the screen centre);
/// its half-axes are "_SizeX" and "_SizeY" times the rectangle's height, so a zone stays round on any screen;
/// "_Blur" (also in rectangle heights) is the width of a soft edge outside the zone, over which the darkening
/// fades in; "ColorA" 1 closes the zone.
/// </summary>
public sealed class BlackoutImage : Graphic
{
    private const int Segments = 48;

    // A triangle clipped to the rectangle has at most seven corners.
    private readonly Vector3[] _clipA = new Vector3[8];
    private readonly Vector3[] _clipB = new Vector3[8];

    /// <summary>Rebuilds the shape after its parameters have changed.</summary>
    public void Refresh() => SetMeshDirty();

    protected override void BuildMesh(UiMesh mesh, UiRect rect)
    {
        var material = Material;
        var half = new Vector2(material?.GetFloat("_SizeX") ?? 0, material?.GetFloat("_SizeY") ?? 0) * rect.Height;
        var soft = MathF.Max(0, material?.GetFloat("_Blur") ?? 0) * rect.Height;
        if (material == null || material.GetFloat("ColorA") >= 1 || (soft <= 0 && (half.X <= 0 || half.Y <= 0)))
        {
            mesh.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.Zero);
            return;
        }
        half = Vector2.Max(half, Vector2.Zero);
        var centre = new Vector2(rect.X + (0.5f + material.GetFloat("_CenterX")) * rect.Width, rect.Y + (0.5f + material.GetFloat("_CenterY")) * rect.Height);
        // Far enough out along every ray that the chords between rays still cover the whole rectangle.
        var reach = 3 * MathF.Max(MathF.Max(Vector2.Distance(centre, rect.Min), Vector2.Distance(centre, rect.Max)),
            MathF.Max(Vector2.Distance(centre, new Vector2(rect.Min.X, rect.Max.Y)), Vector2.Distance(centre, new Vector2(rect.Max.X, rect.Min.Y)))) + 1;
        var outerHalf = half + new Vector2(soft);

        // Around the zone: the clear ellipse, the soft ring out to the dark ellipse, then dark out to the far ring.
        Vector2 inner0 = default, outer0 = default, far0 = default;
        for (var k = 0; k <= Segments; k++)
        {
            var angle = MathF.Tau * k / Segments;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var inner = centre + half * direction;
            var outer = centre + outerHalf * direction;
            var ray = outer - centre;
            var far = centre + (ray.LengthSquared() > 1e-8f ? Vector2.Normalize(ray) : direction) * reach;
            if (k > 0)
            {
                if (soft > 0)
                {
                    Clipped(mesh, rect, new Vector3(inner0, 0), new Vector3(inner, 0), new Vector3(outer, 1));
                    Clipped(mesh, rect, new Vector3(inner0, 0), new Vector3(outer, 1), new Vector3(outer0, 1));
                }
                Clipped(mesh, rect, new Vector3(outer0, 1), new Vector3(outer, 1), new Vector3(far, 1));
                Clipped(mesh, rect, new Vector3(outer0, 1), new Vector3(far, 1), new Vector3(far0, 1));
            }
            (inner0, outer0, far0) = (inner, outer, far);
        }
    }

    // Adds the part of a triangle (x, y, alpha per corner) inside the rectangle, its alpha blended along the cut edges.
    private void Clipped(UiMesh mesh, UiRect rect, Vector3 a, Vector3 b, Vector3 c)
    {
        var polygon = _clipA;
        var next = _clipB;
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = 3;
        count = ClipEdge(polygon, count, next, 0, rect.Min.X, keepAbove: true);
        count = ClipEdge(next, count, polygon, 0, rect.Max.X, keepAbove: false);
        count = ClipEdge(polygon, count, next, 1, rect.Min.Y, keepAbove: true);
        count = ClipEdge(next, count, polygon, 1, rect.Max.Y, keepAbove: false);
        for (var i = 1; i + 1 < count; i++)
            mesh.AddTriangle(Vertex(polygon[0]), Vertex(polygon[i]), Vertex(polygon[i + 1]));
    }

    private static int ClipEdge(Vector3[] source, int count, Vector3[] target, int axis, float bound, bool keepAbove)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var from = source[i];
            var to = source[(i + 1) % count];
            var fromIn = Inside(from, axis, bound, keepAbove);
            var toIn = Inside(to, axis, bound, keepAbove);
            if (fromIn)
                target[written++] = from;
            if (fromIn != toIn)
            {
                var f = axis == 0 ? from.X : from.Y;
                var t = axis == 0 ? to.X : to.Y;
                target[written++] = Vector3.Lerp(from, to, (bound - f) / (t - f));
            }
        }
        return written;
    }

    private static bool Inside(Vector3 p, int axis, float bound, bool keepAbove)
    {
        var v = axis == 0 ? p.X : p.Y;
        return keepAbove ? v >= bound : v <= bound;
    }

    private static UiMeshVertex Vertex(Vector3 p) => new(new Vector2(p.X, p.Y), Vector2.Zero, p.Z);
}
