using System.Globalization;
using System.Text.Json;
using RailHaul.Engine.Core;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Platform;

/// <summary>
/// The preference store of the desktop: one JSON object in the user's data folder ("Preferences.json"),
/// each key holding a string or a whole number. Values change in memory at once and reach the disk on
/// <see cref="Save"/>, written atomically (<see cref="AtomicFile"/>). A file that cannot be read as such an
/// object is moved aside under a name with the UTC time in it ("Preferences.corrupt-20260101T120000Z.json"),
/// the log says so, and the store starts empty; the corrupt file is never overwritten. The temporary file of a
/// write cut off by a dying process is removed when the store opens.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "Preferences.json";

    private readonly MemoryPreferenceStore _values = new();
    private readonly AtomicFile _file;
    private readonly Log _log;
    private bool _dirty;

    /// <summary>Opens the store in the folder (created when missing) and reads its file, if any.</summary>
    /// <param name="folder">The user's data folder.</param>
    /// <param name="log">Where a corrupt file and a failed save are reported.</param>
    /// <param name="clock">Stamps the name of a corrupt file set aside.</param>
    /// <param name="file">How the file is written; tests pass one that fails before the rename.</param>
    public FilePreferenceStore(string folder, Log log, IUtcClock clock, AtomicFile? file = null)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _log = log;
        _file = file ?? new AtomicFile();
        if (AtomicFile.RemoveLeftover(FilePath))
            log.Info($"Preferences: removed the temporary file of a write that did not finish; \"{FilePath}\" is as last saved.");
        Load(clock);
    }

    /// <summary>The file the store reads and writes.</summary>
    public string FilePath { get; }

    /// <summary>Where the corrupt file found at start was moved, or null when there was none.</summary>
    public string? SetAsidePath { get; private set; }

    /// <inheritdoc />
    public bool HasKey(string key) => _values.HasKey(key);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    // A value set to what the store already holds changes nothing, so the next Save does not write (and sync) the
    // file for it: a save of an unchanged progress then costs no disk wait.
    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        if (_values.Values.TryGetValue(key, out var held) && held is string same && same == value)
            return;
        _values.SetString(key, value);
        _dirty = true;
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        if (_values.Values.TryGetValue(key, out var held) && held is int same && same == value)
            return;
        _values.SetInt(key, value);
        _dirty = true;
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (!_values.HasKey(key))
            return;
        _values.DeleteKey(key);
        _dirty = true;
    }

    /// <summary>
    /// Writes the store when it changed since the last write. A failed write is logged as an error and the
    /// values stay in memory, so the next call tries again; the file on the disk keeps its previous content.
    /// </summary>
    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            _file.WriteAllBytes(FilePath, Serialize(_values.Values));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences: could not write \"{FilePath}\": {e.Message}");
        }
    }

    // Written field by field: the serializer would resolve each boxed value's type by reflection, which a cold
    // start's first save paid for in the frame that saves.
    private static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void Load(IUtcClock clock)
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _values.Clear();
            SetAside(clock.UtcNow, e.Message);
        }
    }

    private void Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file does not hold a JSON object");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind == JsonValueKind.String)
                _values.SetString(property.Name, value.GetString()!);
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                _values.SetInt(property.Name, number);
            else
                throw new FormatException($"the value of \"{property.Name}\" is neither a string nor a whole number");
        }
    }

    private void SetAside(DateTime utcNow, string reason)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var folder = Path.GetDirectoryName(FilePath)!;
        var target = Path.Combine(folder, $"Preferences.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(target); n++)
            target = Path.Combine(folder, $"Preferences.corrupt-{stamp}-{n}.json");
        File.Move(FilePath, target);
        SetAsidePath = target;
        _log.Error($"Preferences: \"{FilePath}\" is corrupt ({reason}); moved it to \"{target}\" and started on defaults.");
    }
}
