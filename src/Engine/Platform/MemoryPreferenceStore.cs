namespace RailHaul.Engine.Platform;

/// <summary>
/// A preference store held in memory only, for tests; <see cref="FilePreferenceStore"/> keeps its values in one
/// too. A key holds either a string or an int: reading it as the other kind gives the default.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> has run.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Every key with its value (a string or an int), in no particular order.</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <inheritdoc />
    public void SetString(string key, string value) => _values[key] = value ?? throw new ArgumentNullException(nameof(value));

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => _values[key] = value;

    /// <inheritdoc />
    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Counts the call; there is nothing to write.</summary>
    public void Save() => SaveCount++;

    /// <summary>Removes every key (a corrupt file's partial read).</summary>
    internal void Clear() => _values.Clear();
}
