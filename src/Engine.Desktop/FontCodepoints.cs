namespace RailHaul.Engine.Desktop;

/// <summary>
/// The characters the shipped font is loaded with: Raylib bakes only the glyphs it is given, so this is every
/// character the game's texts use — printable ASCII, Latin-1, Cyrillic and the punctuation and symbols of the
/// texts (dashes, quotes, ellipsis, bullets, arrows, numero, currency).
/// </summary>
internal static class FontCodepoints
{
    public static int[] All()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0xFF);
        AddRange(codepoints, 0x400, 0x482);
        AddRange(codepoints, 0x48A, 0x4FF); // U+0483–U+0489 are combining marks the texts do not use
        AddRange(codepoints, 0x2010, 0x2027);
        AddRange(codepoints, 0x2030, 0x203A);
        AddRange(codepoints, 0x2190, 0x2195);
        codepoints.AddRange(new[] { 0x20AC, 0x20BD, 0x2116, 0x2122, 0x2212, 0x221E, 0x2605, 0x2713, 0x2715 });
        return codepoints.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
            list.Add(c);
    }
}
