/*
 * Checks that each scene's sorting layers are already known after start-up and stand in the order
 * the scene draws them. The test fills a renderer's shared list in a set order, then adds one
 * scene's layers again and looks at their places.
 */
using Art.Cargo;
using Art.Map;
using Art.Route;
using RailHaul.Engine.Core;
using Scenes;

namespace RailHaul.Game.Tests.Scenes;

public class SortingLayerOrderTests
{
    public static TheoryData<string, string[]> SceneLayers => new()
    {
        { "splash", SplashScene.SortingLayers },
        { "map", MapPainter.SortingLayers },
        { "loading yard", new[] { CargoYardLayers.Background, CargoYardLayers.Train, CargoYardLayers.GroundEffect } },
        { "run", GameplayScene.SortingLayers },
        { "route", RouteContent.SortingLayers },
    };

    [Theory]
    [MemberData(nameof(SceneLayers))]
    public void Every_scene_finds_its_layers_defined_at_start_up_in_its_own_back_to_front_order(string scene, string[] layers)
    {
        var host = new HeadlessHost().Host;
        host.Renderer.SortingLayers.Add(GameContent.SortingLayers);
        // The start-up list is shared: the map's layers and the splash's are defined before the yard adds its own.
        host.Renderer.SortingLayers.Add(MapPainter.SortingLayers);
        host.Renderer.SortingLayers.Add(SplashScene.SortingLayers);
        CargoYardLayers.Define(host.Renderer.SortingLayers);
        var before = host.Renderer.SortingLayers.Names.ToArray();

        host.Renderer.SortingLayers.Add(layers);

        // Adding layers that are already defined must change nothing: a new name or a moved one
        // would make the list differ from the copy taken before.
        Assert.Equal(before, host.Renderer.SortingLayers.Names);
        var places = layers.Select(host.Renderer.SortingLayers.IndexOf).ToArray();
        // Each place must be strictly below the next: [2, 5, 7] passes, [5, 2, 7] fails.
        Assert.True(places.Zip(places.Skip(1)).All(p => p.First < p.Second),
            $"the {scene}'s layers [{string.Join(", ", layers)}] sit at [{string.Join(", ", places)}] in [{string.Join(", ", before)}]");
    }
}
