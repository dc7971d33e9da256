/*
 * Picks the path from three sources in order of priority and only computes it; the caller creates
 * the folder.
 */
namespace RailHaul;

/// <summary>The user's data folder: --data-dir when given, else $XDG_DATA_HOME/RailHaul, else ~/.local/share/RailHaul.</summary>
internal static class UserDataFolder
{
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is passed over like an unset one, so the working directory
        // cannot shift this choice.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "RailHaul");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "RailHaul");
    }
}
