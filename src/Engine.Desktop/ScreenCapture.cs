using Raylib_cs;
using RailHaul.Engine.Rendering;
using Color = RailHaul.Engine.Rendering.Color;

namespace RailHaul.Engine.Desktop;

/// <summary>The pixels of one drawn frame: RGBA, top row first, size in pixels.</summary>
public sealed class ScreenCapture
{
    /// <summary>Wraps captured RGBA pixels of a size in pixels.</summary>
    public ScreenCapture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, RGBA, top row first.</summary>
    public byte[] Rgba { get; }

    /// <summary>The colour at a pixel, (0, 0) at the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Writes the pixels as a PNG file; false when the file could not be written.</summary>
    public unsafe bool SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        fixed (byte* data = Rgba)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, path);
        }
    }
}
