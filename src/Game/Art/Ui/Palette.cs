/*
 * Fixed colours shared by the UI's drawing code, parsed from hex strings once at type
 * initialisation. Some are painted into cached pictures and others tint texts and images directly,
 * so changing one entry can recolour several unrelated pieces.
 */
using RailHaul.Engine.Rendering;

namespace Art.Ui;

/// <summary>The game's one palette: warm paper panels, dark ink, a railway green for actions, brass and steel.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2B2A33");
    public static readonly Color InkSoft = Color.FromHex("#5B5866");
    public static readonly Color Paper = Color.FromHex("#FBF3E4");
    public static readonly Color PaperShade = Color.FromHex("#EEDFC4");
    public static readonly Color PaperEdge = Color.FromHex("#C9AE84");
    public static readonly Color Shadow = Color.FromHex("#1C1A22");
    /// <summary>
    /// The RGB of Shadow with an alpha byte of B0, 176 of 255 or about 69 percent, so what lies
    /// under the layer still shows through.
    /// </summary>
    public static readonly Color Dim = Color.FromHex("#1C1A22B0");

    /// <summary>
    /// An idle button fades from the light tone to the middle one above a dark slab; the warning
    /// and inactive families have no light tone, so their faces stay flat.
    /// </summary>
    public static readonly Color Action = Color.FromHex("#4E9A51");
    public static readonly Color ActionLight = Color.FromHex("#74C16F");
    public static readonly Color ActionDark = Color.FromHex("#33703A");
    public static readonly Color Warning = Color.FromHex("#C9463D");
    public static readonly Color WarningDark = Color.FromHex("#8E2C26");
    public static readonly Color Inactive = Color.FromHex("#A7A3A0");
    public static readonly Color InactiveDark = Color.FromHex("#7C7876");

    public static readonly Color Gold = Color.FromHex("#E8B04B");
    public static readonly Color GoldDark = Color.FromHex("#A8741F");
    public static readonly Color Silver = Color.FromHex("#C7CDD4");
    public static readonly Color SilverDark = Color.FromHex("#7F8892");
    public static readonly Color Blueprint = Color.FromHex("#3B6EA8");
    public static readonly Color BlueprintLight = Color.FromHex("#9CC3EA");

    public static readonly Color SkyTop = Color.FromHex("#3B6EA8");
    public static readonly Color SkyHorizon = Color.FromHex("#F4C27A");
    public static readonly Color TextLight = Color.FromHex("#FFF8EC");
}
