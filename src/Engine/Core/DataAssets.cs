using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace RailHaul.Engine.Core;

/// <summary>
/// Data assets read from JSON files by resource path ("StaticData/Missions" reads StaticData/Missions.json
/// under the resources folder). A missing file or a malformed one fails with an error naming the path and,
/// for JSON, the line and position.
/// </summary>
public sealed class DataAssets
{
    private readonly string _root;
    private readonly JsonSerializerOptions _options;
    private readonly ConcurrentDictionary<IJsonTypeInfoResolver, JsonSerializerOptions> _described = new();

    public DataAssets(string resourcesFolder, JsonSerializerOptions? options = null)
    {
        _root = Path.GetFullPath(resourcesFolder);
        _options = options ?? DefaultOptions;
    }

    /// <summary>Field names match case-insensitively, enums may be written as names, trailing commas and comments are allowed.</summary>
    public static JsonSerializerOptions DefaultOptions { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public string ResourcesFolder => _root;

    public bool Exists(string path) => File.Exists(FileFor(path));

    /// <summary>The text of a resource (".json" is added when the path has no extension).</summary>
    /// <exception cref="AssetNotFoundException">No file at the path.</exception>
    public string LoadText(string path)
    {
        var file = FileFor(path);
        if (!File.Exists(file))
            throw new AssetNotFoundException(path, "data asset");
        return File.ReadAllText(file);
    }

    /// <summary>Reads and deserialises a JSON asset.</summary>
    /// <exception cref="AssetNotFoundException">No file at the path.</exception>
    /// <exception cref="AssetFormatException">The JSON is malformed or does not fit the type.</exception>
    public T Load<T>(string path) => Read(path, text => JsonSerializer.Deserialize<T>(text, _options));

    /// <summary>
    /// Reads a JSON asset with the records described by a source-generated context, under this reader's options:
    /// no metadata is built by reflection and no code is emitted, which a cold start pays for in tens of
    /// milliseconds per record type.
    /// </summary>
    /// <exception cref="AssetNotFoundException">No file at the path.</exception>
    /// <exception cref="AssetFormatException">The JSON is malformed or does not fit the type.</exception>
    public T Load<T>(string path, IJsonTypeInfoResolver described)
    {
        var options = _described.GetOrAdd(described, d => new JsonSerializerOptions(_options) { TypeInfoResolver = d });
        return Read(path, text => JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T))));
    }

    private T Read<T>(string path, Func<string, T?> deserialize)
    {
        var text = LoadText(path);
        try
        {
            return deserialize(text) ?? throw new AssetFormatException(path, "the file holds null", null, null);
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(path, e.Message, e.LineNumber + 1, e.BytePositionInLine + 1, e);
        }
    }

    private string FileFor(string path)
    {
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
            throw new ArgumentException($"Resource path \"{path}\" must stay inside the resources folder.", nameof(path));
        var relative = Path.HasExtension(path) ? path : path + ".json";
        return Path.Combine(_root, relative);
    }
}

/// <summary>A data asset whose JSON is malformed or does not fit its record type.</summary>
public sealed class AssetFormatException : Exception
{
    public AssetFormatException(string path, string reason, long? line, long? position, Exception? inner = null)
        : base($"Asset \"{path}\" is malformed" + (line.HasValue ? $" at line {line}, position {position}" : "") + ": " + reason, inner)
    {
        Path = path;
        Line = line;
        Position = position;
    }

    public string Path { get; }

    public long? Line { get; }

    public long? Position { get; }
}
