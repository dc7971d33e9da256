using RailHaul.Engine.Core;

namespace CodeBase.Logic.Cargo;

/// <summary>Marks a cargo object of a car template; the gameplay scene reads it when it fills its cars.</summary>
public class Cargo_type : Component
{
    public bool RemoveSprite = true;
}
