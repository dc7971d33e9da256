using System.Numerics;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Cargo;

/// <summary>An arrival offset of a piece group, world metres.</summary>
public class CargoPositionAdjust : Component
{
    public Vector2 moveAdjust;
}
