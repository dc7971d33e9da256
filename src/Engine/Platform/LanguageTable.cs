namespace RailHaul.Engine.Platform;

/// <summary>
/// One language's table, read from Resources/Localization/&lt;code&gt;.json:
/// <c>{ "code": "ru", "name": "Russian", "nativeName": "Русский", "terms": { "term": "text", … } }</c>.
/// The native name lives in the table, not in the platform's culture data, so it is the same with or without
/// the ICU libraries (tests run with invariant globalisation).
/// </summary>
public sealed class LanguageTable
{
    /// <summary>The language code; it must equal the file's name.</summary>
    public string Code { get; init; } = "";

    /// <summary>The language's English name, which the game compares against ("Russian").</summary>
    public string Name { get; init; } = "";

    /// <summary>The language's name in the language itself.</summary>
    public string NativeName { get; init; } = "";

    /// <summary>Term → translated text.</summary>
    public Dictionary<string, string> Terms { get; init; } = new(StringComparer.Ordinal);
}
