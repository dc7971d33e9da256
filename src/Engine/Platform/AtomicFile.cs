namespace RailHaul.Engine.Platform;

/// <summary>
/// Replaces a file's content all at once: the new content goes to a temporary file in the same folder, is
/// flushed to the disk, and is then renamed over the target. A crash at any point leaves either the old file
/// or the new one, never a half-written one. Preferences and saves write through it.
/// </summary>
public sealed class AtomicFile
{
    private readonly Action<string, string>? _beforeRename;

    /// <param name="beforeRename">
    /// Runs after the temporary file (first argument) is on the disk and before it is renamed over the target
    /// (second argument). Tests throw from it to act out a process that dies between the write and the rename.
    /// </param>
    public AtomicFile(Action<string, string>? beforeRename = null) => _beforeRename = beforeRename;

    /// <summary>The temporary file a write to <paramref name="path"/> goes through.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Writes the text as UTF-8 (without a byte-order mark) to the file, atomically.</summary>
    public void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the bytes to the file, atomically; the folder must exist.</summary>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var temp = TempPathFor(full);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        _beforeRename?.Invoke(temp, full);
        // rename(2) over the target: atomic on the same file system, which the shared folder guarantees.
        File.Move(temp, full, overwrite: true);
    }
}
