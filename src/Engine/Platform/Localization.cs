using RailHaul.Engine.Core;

namespace RailHaul.Engine.Platform;

/// <summary>
/// Localisation tables read once from the resources folder, one JSON file per language under "Localization/"
/// (see <see cref="LanguageTable"/>). The fallback language "en" must be among them. A missing field or a code
/// that does not match its file fails the start with a message naming the file and the field.
/// </summary>
public sealed class Localization : ILocalization
{
    /// <summary>The resource folder of the tables.</summary>
    public const string Folder = "Localization";

    /// <summary>The language a term falls back to when the current one lacks it.</summary>
    public const string FallbackCode = "en";

    private readonly Dictionary<string, LanguageTable> _tables;
    private readonly List<string> _codes;
    private LanguageTable _current;

    /// <summary>Builds the tables from given records; <see cref="Load"/> reads them from the resources.</summary>
    /// <param name="tables">The languages, in the order they are offered.</param>
    /// <param name="startCode">The first current language; the fallback "en" when null or not on offer.</param>
    public Localization(IEnumerable<LanguageTable> tables, string? startCode = null)
    {
        _tables = new Dictionary<string, LanguageTable>(StringComparer.Ordinal);
        _codes = new List<string>();
        foreach (var table in tables)
        {
            if (!_tables.TryAdd(table.Code, table))
                throw new ArgumentException($"Localization: the language code \"{table.Code}\" is given twice.", nameof(tables));
            _codes.Add(table.Code);
        }
        if (!_tables.TryGetValue(FallbackCode, out var fallback))
            throw new ArgumentException($"Localization: the fallback language \"{FallbackCode}\" has no table.", nameof(tables));
        _current = startCode != null && _tables.TryGetValue(startCode, out var start) ? start : fallback;
    }

    /// <summary>Reads every "Localization/*.json" of the resources folder, in the order of the file names.</summary>
    /// <exception cref="AssetFormatException">A table is malformed, lacks a field or names the wrong code.</exception>
    public static Localization Load(DataAssets assets, string? startCode = null)
    {
        var folder = Path.Combine(assets.ResourcesFolder, Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : Array.Empty<string>();
        Array.Sort(files, StringComparer.Ordinal);
        var tables = new List<LanguageTable>();
        foreach (var file in files)
        {
            var code = Path.GetFileNameWithoutExtension(file);
            var path = Folder + "/" + code;
            var table = assets.Load<LanguageTable>(path, LanguageTableJsonContext.Default);
            Require(path, "code", table.Code);
            Require(path, "name", table.Name);
            Require(path, "nativeName", table.NativeName);
            if (table.Code != code)
                throw new AssetFormatException(path, $"field \"code\" is \"{table.Code}\" but the file is named \"{code}\"", null, null);
            if (table.Terms == null)
                throw new AssetFormatException(path, "field \"terms\" is missing", null, null);
            tables.Add(table);
        }
        if (!tables.Exists(t => t.Code == FallbackCode))
            throw new AssetNotFoundException(Folder + "/" + FallbackCode, "localisation table");
        return new Localization(tables, startCode);
    }

    /// <inheritdoc />
    public IReadOnlyList<string> LanguageCodes => _codes;

    /// <inheritdoc />
    public string CurrentLanguageCode => _current.Code;

    /// <inheritdoc />
    public string CurrentLanguage => _current.Name;

    /// <inheritdoc />
    public event Action<string>? LanguageChanged;

    /// <inheritdoc />
    public bool SetLanguage(string code)
    {
        if (!_tables.TryGetValue(code, out var table))
            return false;
        if (table == _current)
            return true;
        _current = table;
        LanguageChanged?.Invoke(code);
        return true;
    }

    /// <inheritdoc />
    public string? NativeName(string code) => _tables.TryGetValue(code, out var table) ? table.NativeName : null;

    /// <inheritdoc />
    public bool TryGetTranslation(string term, out string translation)
    {
        if (_current.Terms.TryGetValue(term, out var text) || _tables[FallbackCode].Terms.TryGetValue(term, out text))
        {
            translation = text;
            return true;
        }
        translation = "";
        return false;
    }

    /// <inheritdoc />
    public bool TryGetTranslationIn(string languageCode, string term, out string translation)
    {
        if (_tables.TryGetValue(languageCode, out var table) && table.Terms.TryGetValue(term, out var text))
        {
            translation = text;
            return true;
        }
        translation = "";
        return false;
    }

    /// <inheritdoc />
    public string GetTranslation(string term) => TryGetTranslation(term, out var text) ? text : "";

    private static void Require(string path, string field, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new AssetFormatException(path, $"field \"{field}\" is missing or empty", null, null);
    }
}
