using System.Numerics;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.UI;

/// <summary>The gameplay scene's follow camera: after physics each frame it stands over what it follows, at a fixed offset.</summary>
public class FollowCamera : Component, ILateUpdatable
{
    /// <summary>The followed transform (the locomotive's camera target).</summary>
    public Transform? Follow;

    /// <summary>Where the camera stands from the followed point, metres.</summary>
    public Vector2 Offset = new(6, 3);

    public void LateUpdate()
    {
        if (Follow != null && !Follow.GameObject.IsDestroyed)
            Transform.Position = Follow.Position + Offset;
    }
}
