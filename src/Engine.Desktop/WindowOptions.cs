namespace RailHaul.Engine.Desktop;

/// <summary>How the desktop window opens: title, size in pixels, resizable.</summary>
public sealed record WindowOptions
{
    /// <summary>The window title.</summary>
    public string Title { get; init; } = "RailHaul";

    /// <summary>Initial width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Initial height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Whether the player can resize the window.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>The TrueType font text is drawn with.</summary>
    public string FontPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "DejaVuSans.ttf");

    /// <summary>Pixel size the font's largest glyphs are baked at: the largest size drawn; it is also baked at each halving of it down to a sixteenth.</summary>
    public int FontBakeSize { get; init; } = 96;
}
