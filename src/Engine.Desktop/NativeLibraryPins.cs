using System.Runtime.InteropServices;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Keeps the system libraries that Raylib loads and unloads at run time (the OpenGL libraries for every window,
/// the sound libraries for every audio device) mapped for the life of the process. The window tests and
/// benchmarks open several windows and devices in one process and now and then crashed with a thread jumping to
/// an unmapped instruction address, the mark of a call into a library unloaded under it; once pinned, a library
/// stays where its callers left it. A library that is not installed is skipped.
/// </summary>
internal static class NativeLibraryPins
{
    private static readonly HashSet<string> Pinned = new(StringComparer.Ordinal);

    public static void KeepLoaded(params string[] names)
    {
        lock (Pinned)
        {
            foreach (var name in names)
            {
                if (Pinned.Contains(name))
                    continue;
                // The handle is deliberately never freed.
                if (NativeLibrary.TryLoad(name, out _))
                    Pinned.Add(name);
            }
        }
    }
}
