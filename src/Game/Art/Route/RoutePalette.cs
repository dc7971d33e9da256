/*
 * Maps a region type to the eleven colours its track and scenery are drawn in. The lookup is a
 * pure switch with no cache: a call parses its hex strings and makes a new record, so a caller
 * that needs several colours of one region can keep the result.
 */
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;

namespace Art.Route;

/// <summary>The colours of one region's track and scenery.</summary>
internal sealed record RoutePalette(
    Color SkyTop, Color SkyHorizon, Color Far, Color Near, Color GroundTop, Color GroundBody, Color GroundDeep,
    Color Leaf, Color Trunk, Color Rock, Color Water)
{
    /// <summary>
    /// The colours are passed by position and share one type, so two swapped entries still compile;
    /// keep them in the order of the record's parameters, from SkyTop to Water. A region without an
    /// arm of its own takes the sandy set of the last arm instead of throwing, so a new region type
    /// works at once but looks like desert until it gets an arm.
    /// </summary>
    public static RoutePalette For(RegionType region) => region switch
    {
        RegionType.Forest => new(Hex("#4F86C6"), Hex("#F3D9A4"), Hex("#7FA58F"), Hex("#4F7A52"), Hex("#6FA64A"), Hex("#7A5A3C"), Hex("#4E3A2A"),
            Hex("#3E7A3A"), Hex("#6B4A32"), Hex("#8A8378"), Hex("#4C8FC0")),
        RegionType.Mine => new(Hex("#6C7F99"), Hex("#E8C9A0"), Hex("#8B7F78"), Hex("#6A5E58"), Hex("#8C8A6A"), Hex("#6E5B4A"), Hex("#3F342C"),
            Hex("#6E7A4A"), Hex("#4A3A2E"), Hex("#77706A"), Hex("#5A7F99")),
        RegionType.Steppe => new(Hex("#5C97D6"), Hex("#FBE3B0"), Hex("#B9AE7C"), Hex("#9C9255"), Hex("#C2B35A"), Hex("#967A4C"), Hex("#6A5436"),
            Hex("#8FA04A"), Hex("#7A5B3A"), Hex("#A8997A"), Hex("#5E9CC9")),
        RegionType.Winter => new(Hex("#8DB4DE"), Hex("#EEF3F8"), Hex("#C5D3E2"), Hex("#9FB5C9"), Hex("#F5F8FC"), Hex("#B8C4D0"), Hex("#7F8C99"),
            Hex("#2F5E4E"), Hex("#5A4636"), Hex("#9AA5B0"), Hex("#A9D2EC")),
        RegionType.Swamp => new(Hex("#6E8F8A"), Hex("#D9D9B0"), Hex("#7D8F74"), Hex("#5A6F4E"), Hex("#6F7F3E"), Hex("#54493A"), Hex("#332D25"),
            Hex("#556B2F"), Hex("#4A3E2E"), Hex("#6E6A5E"), Hex("#5F7452")),
        _ => new(Hex("#5AA0E0"), Hex("#FFE2A8"), Hex("#E0B77A"), Hex("#CC9A5A"), Hex("#E8C883"), Hex("#C9975A"), Hex("#8E6538"),
            Hex("#6F8F3A"), Hex("#7A5A3A"), Hex("#B98E5E"), Hex("#5AA8D8")),
    };

    private static Color Hex(string hex) => Color.FromHex(hex);
}
