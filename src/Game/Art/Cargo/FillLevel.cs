using System.Numerics;
using CodeBase.Logic.Cargo;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Art.Cargo;

/// <summary>Draws a car's fill material as a level: the liquid picture grows upwards with "_Fullnes" (0 empty, 1 full).</summary>
public sealed class FillLevel : Component, ILateUpdatable
{
    public Material? material;

    public SpriteRenderer? level;

    /// <summary>The full level's size, metres; the bottom edge stays where it is.</summary>
    public Vector2 fullSize;

    public float bottomY;

    public void LateUpdate()
    {
        if (material == null || level == null)
            return;
        var fill = Math.Clamp(material.GetFloat(Train_car_manager.FullnessParameter), 0f, 1f);
        level.Enabled = fill > 0;
        level.Size = new Vector2(fullSize.X, fullSize.Y * fill);
        level.Transform.LocalPosition = new Vector2(level.Transform.LocalPosition.X, bottomY + fullSize.Y * fill / 2f);
    }
}
