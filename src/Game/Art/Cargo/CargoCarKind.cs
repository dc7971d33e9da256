using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace Art.Cargo;

/// <summary>What makes one car template: its cargo kind, icon kind, colour, openings, places and doors.</summary>
public sealed record CargoCarKind
{
    public required string Path { get; init; }

    public required cargoType Type { get; init; }

    public required WagonType WagonType { get; init; }

    public required Color Colour { get; init; }

    public bool IsOpen { get; init; }

    /// <summary>Height of the side walls above the floor, metres; pieces pile between them.</summary>
    public float WallHeight { get; init; } = 0.5f;

    /// <summary>The template of the car's own cargo objects and where they sit on the floor.</summary>
    public string PlaceTemplate { get; init; } = "";

    public Vector2[] Places { get; init; } = [];

    /// <summary>Per variant, the template of its one cargo object (variant cars only).</summary>
    public string[] VariantTemplates { get; init; } = [];

    /// <summary>Loaded into an area (load zones) rather than onto places.</summary>
    public bool HasLoadZone { get; init; }

    /// <summary>The load zone is a crane's dispensing spot.</summary>
    public bool IsCraneSpot { get; init; }

    public int Doors { get; init; }

    /// <summary>A fill level shown from the "_Fullnes" material value.</summary>
    public bool HasFill { get; init; }

    public Color FillColour { get; init; }
}
