/*
 * Loads the localization tables from the Resources folder in the test output and checks that
 * English and Russian cover the same terms.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.Infostructure;

public class LocalizationResourcesTests
{
    [Fact]
    public void The_shipped_tables_load_with_english_and_russian_holding_the_same_terms()
    {
        var assets = new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources"));

        var localization = Localization.Load(assets);

        Assert.Equal(new[] { "en", "ru" }, localization.LanguageCodes);
        Assert.Equal("Русский", localization.NativeName("ru"));
        // Keys are sorted because dictionary order carries no promise; a term missing from either
        // language then fails the comparison.
        var english = assets.Load<LanguageTable>("Localization/en").Terms.Keys.Order();
        var russian = assets.Load<LanguageTable>("Localization/ru").Terms.Keys.Order();
        Assert.Equal(english, russian);
        localization.SetLanguage("ru");
        // The language is set by its code but reported by its English name.
        Assert.Equal("Russian", localization.CurrentLanguage);
        Assert.Equal("Выполнено", localization.GetTranslation("CompleteMarker"));
    }
}
