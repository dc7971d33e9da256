namespace RailHaul.Engine.Platform;

/// <summary>
/// Remembers the player's language across restarts: the first start takes the system's language when the tables
/// have it (else the fallback), every later start the language last chosen; each change is stored at once.
/// </summary>
public sealed class LanguageChoice
{
    /// <summary>The preference that holds the chosen language's code.</summary>
    public const string PreferenceKey = "Language";

    private readonly ILocalization _localization;
    private readonly IPreferenceStore _preferences;

    private LanguageChoice(ILocalization localization, IPreferenceStore preferences)
    {
        _localization = localization;
        _preferences = preferences;
    }

    /// <summary>Sets the start language and keeps storing the language from then on.</summary>
    /// <param name="localization">The tables whose current language is set and followed.</param>
    /// <param name="preferences">Where the choice is kept.</param>
    /// <param name="systemLanguage">The system's language code ("ru"), or null when it is not known.</param>
    public static LanguageChoice Apply(ILocalization localization, IPreferenceStore preferences, string? systemLanguage)
    {
        var choice = new LanguageChoice(localization, preferences);
        var stored = preferences.GetString(PreferenceKey);
        if (!(stored.Length > 0 && localization.SetLanguage(stored)) && systemLanguage != null)
            localization.SetLanguage(systemLanguage);
        localization.LanguageChanged += choice.Store;
        return choice;
    }

    /// <summary>
    /// The language of the POSIX locale variables (LC_ALL, then LC_MESSAGES, then LANG): "ru_RU.UTF-8" gives "ru";
    /// null when none is set or the locale is "C" or "POSIX".
    /// </summary>
    public static string? SystemLanguage(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value))
                continue;
            var end = value.IndexOfAny(new[] { '_', '.', '@', '-' });
            var code = (end < 0 ? value : value[..end]).ToLowerInvariant();
            return code is "c" or "posix" or "" ? null : code;
        }
        return null;
    }

    private void Store(string code)
    {
        _preferences.SetString(PreferenceKey, code);
        _preferences.Save();
    }
}
