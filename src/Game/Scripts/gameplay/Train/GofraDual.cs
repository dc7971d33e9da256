using System.Numerics;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.Train;

/// <summary>
/// The flexible bellows between two coupled ends: its parts span the ends in equal steps, tilted from the left
/// end's angle to the right end's, and sag (or bulge) in a half cosine whose depth follows the difference of the
/// ends' tilts. With an end missing (a car not yet coupled) the parts stay hidden.
/// </summary>
public class GofraDual : Component, ILateUpdatable
{
    public Transform? leftPart;
    public Transform? rightPart;

    /// <summary>The segments, left to right.</summary>
    public List<Transform> parts = new();

    /// <summary>Sag amplitude, metres.</summary>
    public float maxHeight = 0.1f;

    /// <summary>An added x and the computed sag, metres.</summary>
    public Vector2 offset;

    public Vector2 nap;
    public Vector2 pos;
    public float angle;
    public float deltaAngle;
    public float leftAngle;
    public float rightAngle;

    /// <summary>An angle in degrees brought to (−180, 180].</summary>
    public static float remapAngle(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    // After the physics steps, so the bellows follows the bodies in the frame they moved.
    public void LateUpdate()
    {
        var coupled = leftPart != null && rightPart != null && !leftPart.GameObject.IsDestroyed && !rightPart.GameObject.IsDestroyed;
        foreach (var part in parts)
            if (part.GameObject.ActiveSelf != coupled)
                part.GameObject.SetActive(coupled);
        if (!coupled || parts.Count == 0)
            return;
        var n = parts.Count;
        var left = leftPart!.Position;
        nap = (rightPart!.Position - left) / n;
        deltaAngle = Util.Remap(-0.2f, 0.2f, 1, -1, QuaternionZ(leftPart.Rotation) - QuaternionZ(rightPart.Rotation));
        leftAngle = remapAngle(Normalised(leftPart.Rotation));
        rightAngle = remapAngle(Normalised(rightPart.Rotation));
        for (var i = 0; i < n; i++)
        {
            angle = Util.Remap(0, n - 1, 90, 270, i);
            offset = offset with { Y = MathF.Cos(angle * 0.0175f) * maxHeight * deltaAngle };
            pos = left + nap * (i + 0.5f) + offset;
            parts[i].Position = pos;
            parts[i].Rotation = Util.Remap(0, n - 1, leftAngle, rightAngle, i);
        }
    }

    /// <summary>The z component of the rotation's quaternion about the depth axis: sin of half the angle.</summary>
    private static float QuaternionZ(float degrees) => MathF.Sin(degrees * MathF.PI / 360f);

    private static float Normalised(float degrees) => ((degrees % 360) + 360) % 360;
}
