namespace RailHaul.Engine.Platform;

/// <summary>
/// A key-value store of strings and ints that survives restarts. Writes are kept in memory at once and reach
/// the disk on <see cref="Save"/> (and when the host quits).
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Writes the store to its backing file, atomically.</summary>
    void Save();
}
