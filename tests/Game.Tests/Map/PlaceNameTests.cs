/*
 * Checks the translated place names by building the map with a shipped language and reading the
 * text on the stations' signs. Shipped loads the language from the shipped resources and Sign
 * reads one station's text; the first test compares chosen places with the panel header too, and
 * the second compares the two languages over the whole map.
 */
using CodeBase.Logic.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using RailHaul.Game.Tests.StaticData;

namespace RailHaul.Game.Tests.Map;

/// <summary>The names of the map's places on their signs and in the missions panel, in each shipped language.</summary>
[Collection("Statics")]
public class PlaceNameTests
{
    private static Localization Shipped(string code) => Localization.Load(new DataAssets(StaticDataFixture.ShippedResources), code);

    /// <summary>
    /// Both Single calls require exactly one sign with one text, so a missing or doubled sign
    /// throws.
    /// </summary>
    private static string Sign(Stantion station) =>
        station.Transform.Children.Single(c => c.GameObject.Name == "Sign").GameObject.GetComponentsInChildren<TextRenderer>().Single().Text;

    [Theory]
    [InlineData("en", 1, "Greenvale")]
    [InlineData("en", 6, "Dry Creek")]
    [InlineData("en", 31, "Coal Mine")]
    [InlineData("en", 32, "Grain Elevator")]
    [InlineData("ru", 1, "Зеленодол")]
    [InlineData("ru", 31, "Угольная шахта")]
    [InlineData("ru", 32, "Элеватор")]
    public void A_place_is_signed_and_headed_by_its_translated_name(string language, int id, string name)
    {
        var map = new MapHarness(localization: Shipped(language), paint: true);
        map.Start();

        var station = map.City(id);
        Assert.Equal(name, Sign(station));
        // Opens the panel for the station directly, with an empty callback, since only the header
        // is read.
        map.Run(() => map.Scene.Missions.OpenWhatNeed(station, () => { }));
        Assert.Equal(name, map.Scene.Missions.cityName!.Text);
    }

    [Fact]
    public void Every_place_of_the_shipped_map_has_an_english_and_a_russian_name_and_none_is_an_internal_one()
    {
        var english = new MapHarness(localization: Shipped("en"), paint: true);
        // ToDictionary throws on a repeated id, so cities and special objects must not share one.
        var en = english.Controller.stantions.ToDictionary(s => s.cityId, Sign);
        var russian = new MapHarness(localization: Shipped("ru"), paint: true);
        var ru = russian.Controller.stantions.ToDictionary(s => s.cityId, Sign);

        Assert.Equal(english.Data.ForMapLayout().cities.Count + english.Data.ForMapLayout().specialObjects.Count, en.Count);
        foreach (var (id, name) in en)
        {
            // An underscore marks an internal name such as Special_31.
            Assert.DoesNotContain("_", name);
            Assert.DoesNotContain("_", ru[id]);
            // Equal names would mean that one language fell back to the other's text.
            Assert.NotEqual(name, ru[id]);
        }
    }
}
