using System.Buffers.Binary;
using System.Text;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Reads the addresses, relative to the library's load address, of named functions from the full symbol table
/// (".symtab") of a 64-bit little-endian ELF shared library: it also lists the functions the library does not
/// export. Nothing is read past the file's end; a library without that table (stripped) gives nothing.
/// </summary>
internal static class ElfSymbols
{
    private const int SectionTypeSymbolTable = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The values of those of <paramref name="names"/> the table holds; empty for a file that is not such a library.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1)
            return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        if (sectionsAt <= 0 || sectionsAt + (long)sectionCount * SectionHeaderSize > file.Length)
            return found;
        for (var i = 0; i < sectionCount; i++)
        {
            var header = file.AsSpan((int)(sectionsAt + (long)i * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionTypeSymbolTable)
                continue;
            var (symbols, symbolsSize) = (BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sectionCount || symbols + symbolsSize > (ulong)file.Length)
                return found;
            var strings = file.AsSpan((int)(sectionsAt + link * SectionHeaderSize), SectionHeaderSize);
            var (stringsAt, stringsSize) = (BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            if (stringsAt + stringsSize > (ulong)file.Length)
                return found;
            var table = file.AsSpan((int)stringsAt, (int)stringsSize);
            for (var at = symbols; at + SymbolSize <= symbols + symbolsSize; at += SymbolSize)
            {
                var symbol = file.AsSpan((int)at, SymbolSize);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (nameAt == 0 || nameAt >= table.Length || value == 0)
                    continue;
                var rest = table[(int)nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                    found[name] = value;
            }
            return found;
        }
        return found;
    }
}
