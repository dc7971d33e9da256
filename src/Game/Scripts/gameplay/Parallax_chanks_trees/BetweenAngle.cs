using RailHaul.Engine.Core;

namespace Scripts.gameplay.Parallax_chanks_trees;

/// <summary>Keeps its object turned halfway between two others (a piece joining two tilted chunks).</summary>
public class BetweenAngle : Component, IUpdatable
{
    public Transform? Transform1;
    public Transform? Transform2;

    public void Update()
    {
        if (Transform1 == null || Transform2 == null)
            return;
        var a = Transform1.Rotation;
        var delta = ((Transform2.Rotation - a) % 360 + 540) % 360 - 180;
        Transform.Rotation = a + delta * 0.5f;
    }
}
