using System.Runtime;

namespace RailHaul.Engine.Platform;

/// <summary>
/// The runtime's compiling ahead of a start: a launch records in a file which methods it had to compile (the game's
/// own code is precompiled; what is left is mostly the framework's generic code over the game's types), and the
/// next launch compiles those on another core before they are first called. A missing, stale or broken file costs
/// only that help; the file is written again at every exit.
/// </summary>
public static class StartupCompileProfile
{
    /// <summary>The profile's file name in the user data folder.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>
    /// Starts recording, and compiling ahead from the last launch's profile when there is one; call it once, first
    /// thing in the process. The folder must exist.
    /// </summary>
    /// <returns>Whether an earlier launch's profile was there to compile from.</returns>
    public static bool Start(string folder, string fileName = FileName)
    {
        var found = File.Exists(Path.Combine(folder, fileName));
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(fileName);
        return found;
    }
}
