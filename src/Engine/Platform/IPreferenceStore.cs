namespace RailHaul.Engine.Platform;

/// <summary>
/// A key-value store of strings and ints that survives restarts. Writes are kept in memory at once and reach
/// the disk on <see cref="Save"/> (and when the host quits).
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Whether the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>The key's string, or the default when the key is missing or holds an int.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Makes the key hold the string, replacing any value of either kind.</summary>
    void SetString(string key, string value);

    /// <summary>The key's int, or the default when the key is missing or holds a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Makes the key hold the int, replacing any value of either kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Removes the key; nothing when it is missing.</summary>
    void DeleteKey(string key);

    /// <summary>Writes the store to its backing file, atomically.</summary>
    void Save();
}
