using System.Numerics;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// The blackout's darkening: its colour over its whole rectangle but for an elliptic clear zone, read from its
/// material's parameters. The zone's centre is "_CenterX", "_CenterY" (viewport units from the screen centre);
/// its half-axes are "_SizeX" and "_SizeY" times the rectangle's height, so a zone stays round on any screen;
/// "ColorA" 1 closes it. The edge is hard: "_Blur" is kept but not drawn.
/// </summary>
public sealed class BlackoutImage : Graphic
{
    private const int Slices = 24;

    /// <summary>Rebuilds the shape after its parameters have changed.</summary>
    public void Refresh() => SetMeshDirty();

    protected override void BuildMesh(UiMesh mesh, UiRect rect)
    {
        var material = Material;
        var halfWidth = (material?.GetFloat("_SizeX") ?? 0) * rect.Height;
        var halfHeight = (material?.GetFloat("_SizeY") ?? 0) * rect.Height;
        if (material == null || material.GetFloat("ColorA") >= 1 || halfWidth <= 0 || halfHeight <= 0)
        {
            mesh.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.Zero);
            return;
        }
        var centre = new Vector2(rect.X + (0.5f + material.GetFloat("_CenterX")) * rect.Width, rect.Y + (0.5f + material.GetFloat("_CenterY")) * rect.Height);
        var box = UiRect.FromCorners(centre - new Vector2(halfWidth, halfHeight), centre + new Vector2(halfWidth, halfHeight)).Intersect(rect);
        // Bands above, below, left and right of the zone's box, then the corners between the box and the ellipse.
        Quad(mesh, rect.Min, new Vector2(rect.Max.X, box.Min.Y));
        Quad(mesh, new Vector2(rect.Min.X, box.Max.Y), rect.Max);
        Quad(mesh, new Vector2(rect.Min.X, box.Min.Y), new Vector2(box.Min.X, box.Max.Y));
        Quad(mesh, new Vector2(box.Max.X, box.Min.Y), new Vector2(rect.Max.X, box.Max.Y));
        if (box.Height <= 0 || box.Width <= 0)
            return;
        float HalfAt(float y)
        {
            var v = (y - centre.Y) / halfHeight;
            return halfWidth * MathF.Sqrt(MathF.Max(0, 1 - v * v));
        }
        for (var i = 0; i < Slices; i++)
        {
            var y0 = box.Min.Y + box.Height * i / Slices;
            var y1 = box.Min.Y + box.Height * (i + 1) / Slices;
            var w0 = HalfAt(y0);
            var w1 = HalfAt(y1);
            Side(mesh, box.Min.X, Math.Clamp(centre.X - w0, box.Min.X, box.Max.X), Math.Clamp(centre.X - w1, box.Min.X, box.Max.X), y0, y1);
            Side(mesh, box.Max.X, Math.Clamp(centre.X + w0, box.Min.X, box.Max.X), Math.Clamp(centre.X + w1, box.Min.X, box.Max.X), y0, y1);
        }
    }

    private static void Quad(UiMesh mesh, Vector2 min, Vector2 max)
    {
        if (max.X > min.X && max.Y > min.Y)
            mesh.AddQuad(min, max, Vector2.Zero, Vector2.Zero);
    }

    // The strip of one slice between the box's edge at x = edge and the ellipse at x0 (bottom) and x1 (top).
    private static void Side(UiMesh mesh, float edge, float x0, float x1, float y0, float y1)
    {
        var a = new UiMeshVertex(new Vector2(edge, y0), Vector2.Zero);
        var b = new UiMeshVertex(new Vector2(x0, y0), Vector2.Zero);
        var c = new UiMeshVertex(new Vector2(x1, y1), Vector2.Zero);
        var d = new UiMeshVertex(new Vector2(edge, y1), Vector2.Zero);
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
    }
}
