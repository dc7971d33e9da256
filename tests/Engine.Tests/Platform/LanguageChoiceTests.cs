/*
 * Checks how the game picks its language at start. SystemLanguage turns the locale variables into
 * a language code, and Apply weighs that code against the choice in the preference store and the
 * tables at hand. The preferences live in memory, so a second start is played by fresh tables over
 * the same store.
 */
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public class LanguageChoiceTests
{
    private static Localization Tables() => new(new[]
    {
        new LanguageTable { Code = "en", Name = "English", NativeName = "English" },
        new LanguageTable { Code = "ru", Name = "Russian", NativeName = "Русский" },
    });

    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG; null and empty both count as unset. Region,
    /// encoding and "@" parts are dropped, and C and POSIX give null. "de" is returned although
    /// Tables has no German.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null)]
    [InlineData(null, null, "ru_RU.UTF-8", "ru")]
    [InlineData(null, null, "C.UTF-8", null)]
    [InlineData(null, null, "POSIX", null)]
    [InlineData(null, "de_DE", "ru_RU.UTF-8", "de")]
    [InlineData("en_GB.UTF-8", "de_DE", "ru_RU.UTF-8", "en")]
    [InlineData("", "", "ru@latin", "ru")]
    [InlineData(null, null, "uk", "uk")]
    public void The_system_language_is_read_from_the_locale_variables_in_their_order(string? all, string? messages, string? lang, string? code)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(code, LanguageChoice.SystemLanguage(name => variables.GetValueOrDefault(name)));
    }

    /// <summary>
    /// A stored code without a table, such as "xx", is passed over for the system's language.
    /// </summary>
    [Theory]
    [InlineData(null, "ru", "ru")]
    [InlineData(null, "de", "en")]
    [InlineData(null, null, "en")]
    [InlineData("en", "ru", "en")]
    [InlineData("ru", "en", "ru")]
    [InlineData("xx", "ru", "ru")]
    public void The_start_takes_the_stored_choice_else_the_system_language_the_game_has_else_english(string? stored, string? system, string expected)
    {
        var preferences = new MemoryPreferenceStore();
        if (stored != null)
            preferences.SetString(LanguageChoice.PreferenceKey, stored);
        var tables = Tables();

        LanguageChoice.Apply(tables, preferences, system);

        Assert.Equal(expected, tables.CurrentLanguageCode);
    }

    [Fact]
    public void A_change_is_stored_at_once_and_the_next_start_keeps_it_over_the_system_language()
    {
        var preferences = new MemoryPreferenceStore();
        var first = Tables();
        LanguageChoice.Apply(first, preferences, "en");

        // Apply must leave the tables tied to the store, as nothing else here writes the new code
        // to it.
        first.SetLanguage("ru");

        Assert.Equal("ru", preferences.GetString(LanguageChoice.PreferenceKey));
        var next = Tables();
        LanguageChoice.Apply(next, preferences, "en");
        Assert.Equal("ru", next.CurrentLanguageCode);
    }
}
