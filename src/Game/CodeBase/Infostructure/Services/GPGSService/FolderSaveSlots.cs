using System.Text;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>
/// The desktop's cloud saved-games slots: one file per slot in a per-user folder. Slot names come from the device
/// model and from the saved progress, so they are reduced to ASCII letters, digits, '_' and '-' before they name a
/// file, and the file always lies directly inside the folder. Writes are atomic.
/// </summary>
public sealed class FolderSaveSlots
{
    /// <summary>The ending of a slot file's name.</summary>
    public const string Extension = ".save";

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

    /// <summary>The slot name with every character other than an ASCII letter, a digit, '_' or '-' left out.</summary>
    public static string SafeName(string slotName)
    {
        var kept = new StringBuilder(slotName.Length);
        foreach (var c in slotName)
            if (char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
                kept.Append(c);
        return kept.ToString();
    }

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
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name.Length > 0 && SafeName(name) == name)
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>Reads a slot's bytes; false when the name is unusable or the slot does not exist.</summary>
    public bool TryRead(string slotName, out byte[] bytes)
    {
        bytes = Array.Empty<byte>();
        if (SafeName(slotName).Length == 0)
            return false;
        var path = PathOf(slotName);
        if (!File.Exists(path))
            return false;
        bytes = File.ReadAllBytes(path);
        return true;
    }

    /// <summary>Replaces a slot's bytes atomically.</summary>
    /// <exception cref="ArgumentException">The name reduces to nothing.</exception>
    public void Write(string slotName, ReadOnlySpan<byte> bytes) => _file.WriteAllBytes(PathOf(slotName), bytes);
}
