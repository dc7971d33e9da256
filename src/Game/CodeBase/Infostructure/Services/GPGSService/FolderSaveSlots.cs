using System.Text;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>
/// The desktop's cloud saved-games slots: one file per slot in a per-user folder. Slot names come from the device
/// model and from the saved progress, so they are reduced to ASCII letters, digits, '_' and '-' and cut to
/// <see cref="MaxNameLength"/> before they name a file, and the file always lies directly inside the folder.
/// Writes are atomic. A slot that could not be read can be kept aside under another ending, out of the listing.
/// </summary>
public sealed class FolderSaveSlots
{
    /// <summary>The ending of a slot file's name.</summary>
    public const string Extension = ".save";

    /// <summary>The ending of a slot kept aside because its text could not be read.</summary>
    public const string AsideExtension = ".unreadable";

    /// <summary>The most characters of a slot name that name its file.</summary>
    public const int MaxNameLength = 64;

    private readonly AtomicFile _file;

    /// <param name="folder">The per-user folder of the slots; created when missing.</param>
    /// <param name="file">How slot files are written; tests pass one that fails before the rename.</param>
    public FolderSaveSlots(string folder, AtomicFile? file = null)
    {
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        _file = file ?? new AtomicFile();
    }

    public string Folder { get; }

    /// <summary>
    /// The slot name with every character other than an ASCII letter, a digit, '_' or '-' left out, cut to
    /// <see cref="MaxNameLength"/> characters.
    /// </summary>
    public static string SafeName(string slotName)
    {
        var kept = new StringBuilder(Math.Min(slotName.Length, MaxNameLength));
        foreach (var c in slotName)
        {
            if (kept.Length == MaxNameLength)
                break;
            if (char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
                kept.Append(c);
        }
        return kept.ToString();
    }

    /// <summary>Whether the name keeps at least one character after <see cref="SafeName"/>, so it can name a slot.</summary>
    public static bool IsUsable(string? slotName) => !string.IsNullOrEmpty(slotName) && SafeName(slotName).Length > 0;

    /// <summary>The file of a slot; a name with nothing left after <see cref="SafeName"/> names no slot.</summary>
    /// <exception cref="ArgumentException">The name reduces to nothing.</exception>
    public string PathOf(string slotName)
    {
        var safe = SafeName(slotName);
        if (safe.Length == 0)
            throw new ArgumentException("The slot name \"" + slotName + "\" holds no letter, digit, '_' or '-'.", nameof(slotName));
        return Path.Combine(Folder, safe + Extension);
    }

    /// <summary>The slots there are, by their safe names, in name order.</summary>
    public IReadOnlyList<string> Names() =>
        Directory.EnumerateFiles(Folder, "*" + Extension)
            .Where(path => path.EndsWith(Extension, StringComparison.Ordinal))
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name.Length > 0 && SafeName(name) == name)
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>Reads a slot's bytes; false when the name is unusable or the slot does not exist.</summary>
    /// <exception cref="IOException">The slot exists but could not be read.</exception>
    public bool TryRead(string slotName, out byte[] bytes)
    {
        bytes = Array.Empty<byte>();
        if (!IsUsable(slotName))
            return false;
        var path = PathOf(slotName);
        if (!File.Exists(path))
            return false;
        bytes = File.ReadAllBytes(path);
        return true;
    }

    /// <summary>Replaces a slot's bytes atomically.</summary>
    /// <exception cref="ArgumentException">The name reduces to nothing.</exception>
    public void Write(string slotName, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(slotName);
        // A slot that holds these bytes already is not written again: each write syncs the disk twice, and a save
        // of an unchanged progress would wait for them for nothing.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        _file.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Keeps the bytes of a slot that could not be read beside the slots ("name.unreadable", then "name.1.unreadable"
    /// and so on; the same bytes kept twice take one file), so the next write of the slot does not lose them.
    /// </summary>
    /// <returns>The file the bytes are kept in.</returns>
    public string KeepAside(string slotName, ReadOnlySpan<byte> bytes)
    {
        var safe = IsUsable(slotName) ? SafeName(slotName) : "slot";
        var path = Path.Combine(Folder, safe + AsideExtension);
        for (var n = 1; File.Exists(path) && !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes); n++)
            path = Path.Combine(Folder, safe + "." + n + AsideExtension);
        _file.WriteAllBytes(path, bytes);
        return path;
    }
}
