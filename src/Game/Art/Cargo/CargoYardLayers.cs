using RailHaul.Engine.Rendering;

namespace Art.Cargo;

/// <summary>The sorting layers of the loading yard, back to front: a held piece is drawn above the train.</summary>
public static class CargoYardLayers
{
    public const string Background = "Background";
    public const string Train = "Train";
    public const string GroundEffect = "GroundEffect";

    public static void Define(SortingLayers layers) => layers.Add(Background, Train, GroundEffect);
}
