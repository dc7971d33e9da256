using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>
/// A preference store over a dictionary: writes are kept in memory and reach <see cref="Disk"/> on Save, as the
/// file store's do, so a test can restart over what was saved.
/// </summary>
internal sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> _strings;
    private readonly Dictionary<string, int> _ints = new();

    public InMemoryPreferenceStore(Dictionary<string, string>? disk = null)
    {
        Disk = disk ?? new Dictionary<string, string>();
        _strings = new Dictionary<string, string>(Disk);
    }

    /// <summary>What survives a restart: the strings as of the last successful Save.</summary>
    public Dictionary<string, string> Disk { get; }

    public int Saves { get; private set; }

    /// <summary>A store opened again over what reached the disk, as after a restart.</summary>
    public InMemoryPreferenceStore Restart() => new(new Dictionary<string, string>(Disk));

    public bool HasKey(string key) => _strings.ContainsKey(key) || _ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => _strings[key] = value;

    public int GetInt(string key, int defaultValue = 0) => _ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => _ints[key] = value;

    public void DeleteKey(string key)
    {
        _strings.Remove(key);
        _ints.Remove(key);
    }

    public void Save()
    {
        Saves++;
        Disk.Clear();
        foreach (var (key, value) in _strings)
            Disk[key] = value;
    }
}
