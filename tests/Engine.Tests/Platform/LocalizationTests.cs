/*
 * Checks the loading of language tables and the lookup of terms, against real JSON files in a
 * temporary folder. A test writes its tables first and then calls Localization.Load, directly or
 * through LoadTwo. The Russian table lacks one term the English one has, which shows where a
 * lookup falls back to English and where it does not.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Engine.Tests.Platform;

public class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an empty folder of
    /// its own, which Dispose removes.
    /// </summary>
    private readonly string _resources = Directory.CreateTempSubdirectory("railhaul-loc").FullName;

    public void Dispose() => Directory.Delete(_resources, recursive: true);

    private void Write(string code, string json)
    {
        Directory.CreateDirectory(Path.Combine(_resources, "Localization"));
        File.WriteAllText(Path.Combine(_resources, "Localization", code + ".json"), json);
    }

    /// <summary>
    /// The terms go in as raw JSON members, so the caller quotes and separates them; an empty
    /// string gives an empty object.
    /// </summary>
    private static string Table(string code, string name, string native, string terms) =>
        $"{{ \"code\": \"{code}\", \"name\": \"{name}\", \"nativeName\": \"{native}\", \"terms\": {{ {terms} }} }}";

    private Localization LoadTwo(string? start = null)
    {
        Write("en", Table("en", "English", "English", "\"hello\": \"Hello\", \"only_en\": \"English only\""));
        Write("ru", Table("ru", "Russian", "Русский", "\"hello\": \"Привет\""));
        return Localization.Load(new DataAssets(_resources), start);
    }

    [Theory]
    [InlineData("ru", "hello", true, "Привет")]
    [InlineData("en", "hello", true, "Hello")]
    [InlineData("ru", "only_en", false, "")]
    [InlineData("de", "hello", false, "")]
    public void Looks_a_term_up_in_one_language_alone(string code, string term, bool found, string text)
    {
        // English is current here, yet "only_en" is not found in "ru": this lookup has no
        // fallback. It leaves the current language as it was.
        var loc = LoadTwo("en");
        Assert.Equal(found, loc.TryGetTranslationIn(code, term, out var translation));
        Assert.Equal(text, translation);
        Assert.Equal("English", loc.CurrentLanguage);
    }

    [Fact]
    public void Looks_terms_up_in_the_current_language_then_english()
    {
        var loc = LoadTwo("ru");

        Assert.Equal(new[] { "en", "ru" }, loc.LanguageCodes);
        Assert.Equal("Russian", loc.CurrentLanguage);
        Assert.True(loc.TryGetTranslation("hello", out var hello));
        Assert.Equal("Привет", hello);
        Assert.True(loc.TryGetTranslation("only_en", out var fallback));
        Assert.Equal("English only", fallback);
        Assert.False(loc.TryGetTranslation("nowhere", out var none));
        Assert.Equal("", none);
        Assert.Equal("", loc.GetTranslation("nowhere"));
        Assert.Equal("Русский", loc.NativeName("ru"));
        Assert.Null(loc.NativeName("de"));
    }

    [Fact]
    public void Switching_language_raises_the_event_once_per_change_and_refuses_unknown_codes()
    {
        var loc = LoadTwo();
        var changes = new List<string>();
        loc.LanguageChanged += changes.Add;

        Assert.Equal("en", loc.CurrentLanguageCode);
        Assert.True(loc.SetLanguage("ru"));
        // Choosing the language already in use succeeds but raises no event, so three successful
        // calls leave two entries in changes. Codes are matched by case, which makes "RU" unknown.
        Assert.True(loc.SetLanguage("ru"));
        Assert.False(loc.SetLanguage("RU"));
        Assert.False(loc.SetLanguage("de"));
        Assert.Equal("Привет", loc.GetTranslation("hello"));
        Assert.True(loc.SetLanguage("en"));

        Assert.Equal(new[] { "ru", "en" }, changes);
        Assert.Equal("Hello", loc.GetTranslation("hello"));
    }

    [Fact]
    public void An_unknown_start_language_falls_back_to_english()
    {
        Assert.Equal("English", LoadTwo("de").CurrentLanguage);
    }

    /// <summary>
    /// The rows are a missing field, a code that disagrees with the file name, and JSON that is cut
    /// off. In the last no field can be blamed, so only the table is named.
    /// </summary>
    [Theory]
    [InlineData("{ \"code\": \"en\", \"name\": \"English\", \"terms\": {} }", "nativeName")]
    [InlineData("{ \"code\": \"de\", \"name\": \"English\", \"nativeName\": \"English\", \"terms\": {} }", "code")]
    [InlineData("{ \"code\": \"en\", \"name\": ", "Localization/en")]
    public void A_bad_table_names_the_file_and_the_field(string json, string named)
    {
        Write("en", json);

        var error = Assert.Throws<AssetFormatException>(() => Localization.Load(new DataAssets(_resources)));

        Assert.Contains("Localization/en", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void Tables_without_english_fail_the_start()
    {
        // English is the fallback for lookups and start languages, so a Russian table alone must
        // stop the load.
        Write("ru", Table("ru", "Russian", "Русский", ""));

        var error = Assert.Throws<AssetNotFoundException>(() => Localization.Load(new DataAssets(_resources)));

        Assert.Contains("Localization/en", error.Message);
    }
}
