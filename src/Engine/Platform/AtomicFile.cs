using System.Runtime.InteropServices;

namespace RailHaul.Engine.Platform;

/// <summary>
/// Replaces a file's content all at once: the new content goes to a temporary file in the same folder, is
/// flushed to the disk, and is then renamed over the target; on Linux the folder is synced after the rename, so
/// a power loss cannot undo it. A crash at any point leaves either the old file or the new one, never a
/// half-written one. Preferences and saves write through it.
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
        SyncFolder(Path.GetDirectoryName(full)!);
    }

    /// <summary>
    /// Removes the temporary file a write to <paramref name="path"/> left behind when its process died before
    /// the rename; the target itself is whole either way. True when there was one.
    /// </summary>
    public static bool RemoveLeftover(string path)
    {
        var temp = TempPathFor(Path.GetFullPath(path));
        if (!File.Exists(temp))
            return false;
        File.Delete(temp);
        return true;
    }

    /// <summary>
    /// Makes a rename in the folder durable: ext4, xfs and others may lose a rename on a power loss until the
    /// folder itself is synced. Other systems commit the rename with the file (Windows) or offer no folder sync
    /// to .NET; there it does nothing.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var fd = Open(folder, ReadOnly | Directory);
        if (fd < 0)
            throw new IOException($"Could not open the folder \"{folder}\" to sync it (errno {Marshal.GetLastPInvokeError()}).");
        try
        {
            // EINVAL: the file system cannot sync a folder (some network and virtual ones); the rename stands as it is.
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() is var errno && errno != InvalidArgument)
                throw new IOException($"Could not sync the folder \"{folder}\" (errno {errno}).");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private const int ReadOnly = 0;
    private const int Directory = 0x10000;
    private const int InvalidArgument = 22;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
