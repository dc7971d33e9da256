using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;

namespace Scripts.gameplay.Generator_random_location;

/// <summary>
/// A piece of track: a picture or a hill strip with a collider for the wheels, joined to its neighbours at
/// <see cref="inputPoint"/> and <see cref="outputPoint"/> (local metres). The values are computed once when the
/// template is built (the authoring commands below) and read by the route generator before it places a copy.
/// </summary>
public class Chunk_sprite : Component
{
    /// <summary>Weight of the chunk in every weighted choice, 0 to 100.</summary>
    public float chance = 100;

    public Vector2 inputPoint;
    public Vector2 outputPoint;

    /// <summary>The track surface stations and the tow stand on, local metres.</summary>
    public Vector2 UpPoint;

    public Vector2 DownPoint;

    /// <summary>Slope in degrees: 0 level, positive rising to the right.</summary>
    public float ascentAngle;

    public bool isAutoWidthPointSet = true;

    /// <summary>Overlap factor applied to the sprite size.</summary>
    public float PercentLayer = 0.995f;

    /// <summary>Horizontal length the chunk adds to the route, metres.</summary>
    public float width;

    public float height;
    public float height_sprite;

    /// <summary>Width and top and bottom points from the chunk's picture: the sprite chunk's authoring command.</summary>
    public void calcPoint()
    {
        var sprite = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"calcPoint: '{Name}' has no sprite.");
        var size = sprite.DrawnSize;
        width = PercentLayer * MathF.Abs(size.X * Transform.LocalScale.X);
        height_sprite = PercentLayer * size.Y * Transform.LocalScale.Y;
        DownPoint.Y = -height_sprite / 2;
        UpPoint.Y = height_sprite / 2;
    }

    /// <summary>
    /// The authoring step run whenever a template is edited: joining points from the width when automatic, and
    /// the slope from the joining points.
    /// </summary>
    public void OnAuthoring()
    {
        if (isAutoWidthPointSet)
        {
            inputPoint.X = -width / 2;
            outputPoint.X = width / 2;
            height = outputPoint.Y - inputPoint.Y;
        }
        ascentAngle = AscentAngle(inputPoint, outputPoint);
    }

    /// <summary>
    /// Degrees between the joining line and the x axis, negative when falling; a line pointing left (a mirrored
    /// template) comes out near 0 by the reduction of angles above 12 degrees.
    /// </summary>
    public static float AscentAngle(Vector2 input, Vector2 output)
    {
        var v = output - input;
        if (v.Length() < 1e-15f)
            return 0;
        var angle = MathF.Acos(Math.Clamp(v.X / v.Length(), -1f, 1f)) * 180f / MathF.PI;
        if (output.Y < input.Y)
            angle = -angle;
        if (angle > 12)
            angle -= 180;
        return angle;
    }
}

/// <summary>A hill chunk: a strip drawn along its spline with an edge collider; <see cref="id"/> is its shape class.</summary>
public class Chunk_shape : Chunk_sprite
{
    /// <summary>The hill shape class the rails' allowed lists name.</summary>
    public int id;

    /// <summary>Joining points from the first and last point of the edge collider: the hill chunk's authoring command.</summary>
    public void calcPointShape()
    {
        var edge = GetComponent<EdgeCollider2D>() ?? throw new InvalidOperationException($"calcPointShape: '{Name}' has no edge collider.");
        var scale = Transform.LossyScale;
        inputPoint = edge.Points[0] * scale;
        outputPoint = edge.Points[^1] * scale;
        if (scale.X < 0)
            (inputPoint, outputPoint) = (outputPoint, inputPoint);
        width = MathF.Abs(outputPoint.X - inputPoint.X);
    }
}
