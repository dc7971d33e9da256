using System.Numerics;
using RailHaul.Engine.Rendering;

namespace Art.Route;

/// <summary>The kinds of station building, each with its own colours so stations read from afar.</summary>
internal enum StationLook
{
    Start,
    End,
    City,
    WayStation,
    Test,
}

/// <summary>Station pictures: the platform, the building by kind and level, the flag and the stop board.</summary>
internal static class StationArt
{
    /// <summary>A platform, 30 × 1.5 m.</summary>
    public static Picture Platform(PictureCache pictures) => pictures.Get("Route/Platform", 384, 19, c =>
    {
        c.FillRect(0, 0, 384, 19, Color.FromHex("#B9B2A6"));
        c.FillRect(0, 0, 384, 4, Color.FromHex("#F2D04B"));
        c.StrokeRect(0, 0, 384, 19, 2, RouteArt.Ink);
    }, pixelsPerUnit: 12.8f);

    private static (Color wall, Color roof) Colours(StationLook look) => look switch
    {
        StationLook.Start => (Color.FromHex("#E9DCC0"), Color.FromHex("#3F6FB0")),
        StationLook.End => (Color.FromHex("#F1E3C8"), Color.FromHex("#B8423A")),
        StationLook.WayStation => (Color.FromHex("#D8C8A8"), Color.FromHex("#6B8E4E")),
        StationLook.Test => (Color.FromHex("#D0D0D0"), Color.FromHex("#777777")),
        _ => (Color.FromHex("#EBD9B4"), Color.FromHex("#8A5A9E")),
    };

    /// <summary>A station building, 12 m wide, one storey more per level (up to three), its foot at the bottom.</summary>
    public static Picture Building(PictureCache pictures, StationLook look, int level) =>
        pictures.Get($"Route/Station/{look}{level}", 154, 192, c =>
        {
            var (wall, roof) = Colours(look);
            var storeys = Math.Clamp(level + 1, 1, 3);
            var top = 192 - 40 * storeys - 10;
            c.FillRoundedRect(10, top, 134, 192 - top, 6, wall);
            c.StrokeRoundedRect(10, top, 134, 192 - top, 6, 4, RouteArt.Ink);
            c.FillPolygon(new Vector2[] { new(0, top + 4), new(77, top - 36), new(154, top + 4) }, roof);
            c.StrokePolygon(new Vector2[] { new(0, top + 4), new(77, top - 36), new(154, top + 4) }, 4, RouteArt.Ink);
            for (var s = 0; s < storeys; s++)
                for (var w = 0; w < 3; w++)
                {
                    var y = top + 10 + s * 40;
                    c.FillRoundedRect(24 + w * 40, y, 26, 24, 4, Color.FromHex("#FCE7B2"));
                    c.StrokeRoundedRect(24 + w * 40, y, 26, 24, 4, 3, RouteArt.Ink);
                }
            c.FillRoundedRect(62, 150, 30, 42, 4, Color.FromHex("#6B4A32"));
            // The clock (or lamp) makes the station stand out against the hills.
            c.FillCircle(new Vector2(77, top - 12), 9, Color.White);
            c.StrokeCircle(new Vector2(77, top - 12), 9, 3, RouteArt.Ink);
        }, pixelsPerUnit: 12.8f);

    /// <summary>A tall flag on a pole, 1.5 × 8 m, in the colour of the station kind.</summary>
    public static Picture Flag(PictureCache pictures, StationLook look) => pictures.Get($"Route/Station/Flag{look}", 24, 128, c =>
    {
        c.FillRect(2, 0, 4, 128, RouteArt.Ink);
        c.FillPolygon(new Vector2[] { new(6, 4), new(24, 14), new(6, 26) }, Colours(look).roof);
    }, pixelsPerUnit: 16);

    /// <summary>The red stop board at the end of the end station, 1 × 2.5 m.</summary>
    public static Picture StopBoard(PictureCache pictures) => pictures.Get("Route/Station/Stop", 32, 80, c =>
    {
        c.FillRect(14, 24, 4, 56, RouteArt.Ink);
        c.FillRoundedRect(2, 0, 28, 28, 4, Color.FromHex("#D23A2E"));
        c.StrokeRoundedRect(2, 0, 28, 28, 4, 3, Color.White);
    }, pixelsPerUnit: 32);
}
