namespace RailHaul.Engine.Platform;

/// <summary>
/// The per-user folder that holds preferences, saves and the log: the given override (such as --data-dir) when
/// there is one, else $XDG_DATA_HOME/RailHaul, else ~/.local/share/RailHaul.
/// </summary>
public sealed class UserDataFolder
{
    /// <summary>The folder's name under the XDG data home.</summary>
    public const string AppFolderName = "RailHaul";

    /// <summary>The log file's name inside the folder.</summary>
    public const string LogFileName = "RailHaul.log";

    private UserDataFolder(string path) => Path = path;

    /// <summary>Absolute path of the folder; it exists once <see cref="Create"/> has run.</summary>
    public string Path { get; }

    /// <summary>Where the host writes its log file.</summary>
    public string LogFile => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>
    /// Resolves the folder from an override and the environment. An empty or relative XDG_DATA_HOME is ignored,
    /// as the XDG base-directory rules ask. Nothing is created; see <see cref="Create"/>.
    /// </summary>
    /// <param name="overridePath">A folder given by the user or a test; used as is (made absolute).</param>
    /// <param name="environment">Reads an environment variable; defaults to the process environment.</param>
    public static UserDataFolder Resolve(string? overridePath = null, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return new UserDataFolder(System.IO.Path.GetFullPath(overridePath));
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return new UserDataFolder(System.IO.Path.Combine(xdg, AppFolderName));
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new UserDataFolder(System.IO.Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>Creates the folder when it is missing and returns it.</summary>
    public UserDataFolder Create()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    public override string ToString() => Path;
}
