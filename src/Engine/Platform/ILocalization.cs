namespace RailHaul.Engine.Platform;

/// <summary>
/// The localisation tables: the languages on offer, the current one, and the translation of terms into it.
/// Read and changed on the main thread.
/// </summary>
public interface ILocalization
{
    /// <summary>The codes of the languages on offer ("en", "ru"), in table order.</summary>
    IReadOnlyList<string> LanguageCodes { get; }

    /// <summary>The code of the current language.</summary>
    string CurrentLanguageCode { get; }

    /// <summary>The English name of the current language ("English", "Russian").</summary>
    string CurrentLanguage { get; }

    /// <summary>Raised after the current language changed, with the new language's code.</summary>
    event Action<string>? LanguageChanged;

    /// <summary>
    /// Makes the language with exactly that code current; false (and no change) when no table has the code.
    /// Raises <see cref="LanguageChanged"/> when the language actually changes.
    /// </summary>
    bool SetLanguage(string code);

    /// <summary>The language's own name for itself ("English", "Русский"); null for a code not on offer.</summary>
    string? NativeName(string code);

    /// <summary>
    /// The term in the current language, else in the fallback language "en"; false with an empty text when
    /// neither has it.
    /// </summary>
    bool TryGetTranslation(string term, out string translation);

    /// <summary>
    /// The term in the table of the language with that code alone, without the fallback; false with an empty
    /// text when that language is not on offer or lacks the term.
    /// </summary>
    bool TryGetTranslationIn(string languageCode, string term, out string translation);

    /// <summary>The term's translation as <see cref="TryGetTranslation"/> finds it, or the empty text.</summary>
    string GetTranslation(string term);
}
