using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure;

/// <summary>
/// What the game is given by the executable: the engine host and the platform facilities its services are
/// constructed with (preference store, user data folder).
/// </summary>
public sealed class GamePlatform
{
    public GamePlatform(GameHost host, IPreferenceStore preferences, string dataFolder)
    {
        Host = host;
        Preferences = preferences;
        DataFolder = dataFolder;
    }

    public GameHost Host { get; }

    public IPreferenceStore Preferences { get; }

    /// <summary>The user's data folder: saves, preferences, logs, the cloud slot folder.</summary>
    public string DataFolder { get; }
}
