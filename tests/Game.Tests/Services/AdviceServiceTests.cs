/*
 * Checks which advice text a loading screen gets and which index is stored for the next run. Each
 * test shares one preference store between the services it builds, so a second service stands for
 * the next run of the game. Most tests cut the map's list down to three terms and choose which of
 * them have a translation, which makes the index arithmetic easy to follow.
 */
using CodeBase.Infostructure.Services.AdviceService;
using CodeBase.StaticData;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.Services;

public sealed class AdviceServiceTests
{
    private readonly ServiceFixture _fixture = new();
    private readonly MemoryPreferenceStore _preferences = new();

    private AdviceService Service(ILocalization localization) =>
        new(_fixture.Progress, _fixture.Data, _preferences, localization, _fixture.Log);

    /// <summary>The map's advice list as three terms, the given ones translated into English.</summary>
    private ILocalization MapOfThree(params int[] translated)
    {
        // The list is emptied and refilled in place, so the service built afterwards reads these
        // three terms from the same fixture data.
        var map = _fixture.Data.GetAdviceElements()["Map"];
        map.Clear();
        map.AddRange(Enumerable.Range(0, 3).Select(i => new AdviceElement { translatePlace = "advice_" + i }));
        return ServiceFixture.Localization(translated.ToDictionary(i => "advice_" + i, i => "Advice " + i));
    }

    [Fact]
    public void Every_loading_in_a_run_shows_the_start_advice_and_the_next_run_the_one_after()
    {
        var localization = MapOfThree(0, 1, 2);
        // Index 2 is the last of three, so this run shows advice 2 and the index stored for the
        // next run wraps round to 0.
        _preferences.SetInt(AdviceService.ADVICE_KEY, 2);
        var run = Service(localization);
        Assert.Equal("Advice 2", run.GetNextAdvice("Map"));
        Assert.Equal(0, _preferences.GetInt(AdviceService.ADVICE_KEY));
        // The stored index is 0 by now, yet the same service repeats advice 2: the start index is
        // kept for the whole run.
        Assert.Equal("Advice 2", run.GetNextAdvice("Map"));

        var nextRun = Service(localization);
        Assert.Equal("Advice 0", nextRun.GetNextAdvice("Map"));
        Assert.Equal(1, _preferences.GetInt(AdviceService.ADVICE_KEY));
    }

    [Fact]
    public void An_advice_missing_in_the_tables_is_skipped()
    {
        _preferences.SetInt(AdviceService.ADVICE_KEY, 1);
        // Advice 1 has no text, so the search moves on to 2. The stored index follows the advice
        // shown, not the one tried first: one past 2 wraps to 0.
        Assert.Equal("Advice 2", Service(MapOfThree(0, 2)).GetNextAdvice("Map"));
        Assert.Equal(0, _preferences.GetInt(AdviceService.ADVICE_KEY));
    }

    [Fact]
    public void When_no_attempt_finds_a_text_the_screen_gets_the_empty_text()
    {
        // Three scene lists give two attempts: advice 0 and 1 are missing, advice 2 is never reached.
        Assert.Equal("", Service(MapOfThree(2)).GetNextAdvice("Map"));
        // A failed search stores no index, so the next run does not start from a changed place.
        Assert.False(_preferences.HasKey(AdviceService.ADVICE_KEY));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(-4)]
    public void A_stored_index_outside_the_list_starts_the_list_again(int stored)
    {
        _preferences.SetInt(AdviceService.ADVICE_KEY, stored);
        Assert.Equal("Advice 0", Service(MapOfThree(0, 1, 2)).GetNextAdvice("Map"));
        Assert.Equal(1, _preferences.GetInt(AdviceService.ADVICE_KEY));
    }

    [Fact]
    public void An_empty_text_in_the_current_language_falls_back_to_english()
    {
        var map = _fixture.Data.GetAdviceElements()["Map"];
        var localization = ServiceFixture.Localization(
            english: new() { [map[0].translatePlace] = "Drive slowly" },
            russian: new() { [map[0].translatePlace] = "" },
            start: "ru");
        Assert.Equal("Drive slowly", Service(localization).GetNextAdvice("Map"));
    }

    [Fact]
    public void A_scene_other_than_the_three_stores_nothing()
    {
        // Two terms are given so that a wrongly advanced index would show up as "Advice 1" on the
        // second call.
        _fixture.Data.GetAdviceElements()["Tutorial"] = new List<AdviceElement> { new() { translatePlace = "advice_0" }, new() { translatePlace = "advice_1" } };
        var service = Service(MapOfThree(0, 1));
        Assert.Equal("Advice 0", service.GetNextAdvice("Tutorial"));
        Assert.Equal("Advice 0", service.GetNextAdvice("Tutorial"));
        Assert.False(_preferences.HasKey(AdviceService.ADVICE_KEY));
        // A scene without an advice list gives the empty text instead of throwing.
        Assert.Equal("", service.GetNextAdvice("Nowhere"));
    }

    [Fact]
    public void The_shipped_advice_of_every_scene_has_an_english_text_and_the_loading_scene_is_remembered()
    {
        var service = Service(Localization.Load(new RailHaul.Engine.Core.DataAssets(StaticData.StaticDataFixture.ShippedResources)));
        foreach (var scene in new[] { "Map", "Cargoload", "Gameplay" })
            Assert.NotEqual("", service.GetNextAdvice(scene));
        // Each scene counts under its own key. From an empty store each starts at 0, so a 1 also
        // shows that the first advice had a text; a skipped one would have stored a higher index.
        Assert.Equal((1, 1, 1), (_preferences.GetInt(AdviceService.ADVICE_KEY), _preferences.GetInt(AdviceService.ADVICE_KEY1), _preferences.GetInt(AdviceService.ADVICE_KEY2)));

        service.SetLoadingScene("Cargoload");
        Assert.Equal("Cargoload", service.GetNextSceneName());
    }
}
