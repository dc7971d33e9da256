/*
 * Runs the route generator on the shipped static data, to show that the authored content really
 * builds. Rail turns a shipped rail into the route form that a mission would hand over, and Run
 * registers the services, wires a generator in a headless host and generates. The tests then
 * compare the placed stations and regions with the data, or move the camera along the result to
 * check culling. The services and the train table are process-wide statics, so Run sets them anew
 * for each route.
 */
using System.Numerics;
using Art.Route;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Gameplay;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Game.Tests.StaticData;
using Scripts.gameplay.Generator_random_location;
using Xunit;

namespace RailHaul.Game.Tests.Route;

[Collection("Statics")]
public class AuthoredRouteTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests and by ShippedRails, which xUnit calls to
    /// list the theory rows.
    /// </summary>
    private static readonly StaticDataService Data = StaticDataFixture.LoadShipped();

    /// <summary>A route copy of a shipped rail, turned around when it is driven from its far end.</summary>
    private static RailRoad Rail(int id, bool reversed)
    {
        var element = Data.ForRailsElements().Single(e => e.id == id);
        var layout = Data.ForMapLayout().rails.Single(r => r.id == id);
        var dots = layout.ToRoadDots();
        // A copy of the list, because Reverse below works in place and the shipped element is
        // shared between tests.
        var ranges = element.allowedAngles.ToList();
        if (reversed)
        {
            // Each point stores the distance to the one before it, so turning the order around
            // also moves the distances by one place. They are saved first because the loop
            // overwrites them. For [0, 5, 8] the reversed points get 0, then distances[^1] = 8,
            // then distances[^2] = 5.
            var distances = dots.Select(d => d.distanceToPreviousPoint).ToList();
            dots.Reverse();
            for (var k = 0; k < dots.Count; k++)
                dots[k].distanceToPreviousPoint = k == 0 ? 0 : distances[^k];
            ranges.Reverse();
        }
        // The end ids swap with the direction, while the rail id, length factor and hill chance
        // stay as they are.
        return new RailRoad
        {
            id = id, idFrom = reversed ? element.idTo : element.idFrom, idTo = reversed ? element.idFrom : element.idTo,
            distanceCoefficient = element.distanceCoefficient, reverseHillChance = element.chanceToReverseHill,
            roadDots = dots, ranges = ranges, connectedWayStantion = layout.connectedWayStantion,
        };
    }

    private static (HeadlessHost headless, RandomLocationGenerator generator) Run(List<RailRoad>? path)
    {
        var headless = new HeadlessHost(11);
        var host = headless.Host;
        TableService.TrainTable = Data.ForTrainTable();
        AllServices.Container.RegisterSingle(Stub.Of<IMapInfoService>(new()
        {
            ["GetRegionByType"] = a => Data.ForRegionsData().First(r => r.type == (RegionType)a[0]!),
        }));
        // A null path stands for no stored route, and the generator then takes the test route of
        // the train table.
        AllServices.Container.RegisterSingle(Stub.Of<IMissionService>(new() { ["GetMissionPath"] = _ => path }));
        var camera = new GameObject(host, "Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 7;
        var root = new GameObject(host, "Generator");
        var generator = root.AddComponent<RandomLocationGenerator>();
        root.AddComponent<Scripts.gameplay.Parallax_chanks_trees.OcclusionCulling>().cam = camera;
        generator.Location_object = new GameObject(host, "Location").Transform;
        generator.gamePlayCamera = camera;
        generator.mapTrackSlider = root.AddComponent<MapTrackSlider>();
        generator.mapTrackSlider.slider = root.AddComponent<RailHaul.Engine.UI.Slider>();
        generator.sideMissionUI = root.AddComponent<MissionUI>();
        generator.windowSelect = root.AddComponent<WindowSelect>();
        generator.fogStantion = root.AddComponent<Fog_stantion>();
        // Initialize builds from these templates, so they have to be in place before it runs.
        RouteContent.Configure(host, generator);
        headless.Frame();
        generator.Initialize(null);
        return (headless, generator);
    }

    public static TheoryData<int, bool> ShippedRails()
    {
        var data = new TheoryData<int, bool>();
        foreach (var rail in Data.ForRailsElements())
        {
            data.Add(rail.id, false);
            data.Add(rail.id, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedRails))]
    public void Every_shipped_rail_builds_in_both_directions(int id, bool reversed)
    {
        var rail = Rail(id, reversed);
        var (headless, generator) = Run([rail]);

        // A failed generation is logged and not thrown, so without this check a half-built route
        // could pass unnoticed.
        Assert.DoesNotContain(headless.Logs.Entries, e => e.Level >= LogLevel.Error);
        var stations = generator.PlacedStantions;
        // The 2 are the start and end stations, and each station point on the rail adds one more.
        Assert.Equal(2 + rail.roadDots.Count(d => d.roadType == RoadType.Stantion), stations.Count);
        Assert.Equal(rail.ranges.Count, generator.RegionsForMission.Count);
    }

    [Fact]
    public void Without_a_stored_route_the_test_route_of_the_train_table_is_built()
    {
        var (headless, generator) = Run(null);

        Assert.DoesNotContain(headless.Logs.Entries, e => e.Level >= LogLevel.Error);
        var table = Data.ForTrainTable().rails;
        // Start, a station for every test station point, the city between segments, the end.
        var expected = 2 + table.Sum(r => r.roadDots.Count(d => d.roadType == RoadType.Stantion)) + table.Count - 1;
        // Three segments with one station point each would give 2 + 3 + 2 = 7, because only the
        // joints between segments add a city.
        Assert.Equal(expected, generator.PlacedStantions.Count);
    }

    [Fact]
    public void Driving_the_camera_along_the_route_shows_only_what_is_near_it()
    {
        var (headless, generator) = Run([Rail(101, false)]);
        var camera = generator.gamePlayCamera!;
        var chunks = generator.LastsChunksSprits;

        // The jumps go both ways, such as 400 to 150 and 600 to 560, so chunks must be hidden
        // behind the camera and shown again on return.
        foreach (var x in new[] { 0f, 40, 400, 150, 600, 560, 20 })
        {
            camera.Transform.Position = new Vector2(x, 0);
            headless.Frames(2);
            foreach (var chunk in chunks)
            {
                var distance = MathF.Abs(chunk.Transform.Position.X - x);
                var shown = chunk.GetComponentsInChildren<Renderer2D>()[0].Enabled;
                // Three bands are checked: below 20 the renderer must be enabled, below 5 it must
                // also be visible to the camera, and beyond ten widths plus 80 it must be off. A
                // chunk 25 wide has to be hidden past 330. Between 20 and that limit either state
                // passes, which leaves the culling room for its margin.
                if (distance < 20)
                    Assert.True(shown, $"chunk at {chunk.Transform.Position.X} hidden with the camera at {x}");
                if (distance < 5)
                    Assert.True(chunk.GetComponentsInChildren<Renderer2D>()[0].IsVisible, $"chunk at {chunk.Transform.Position.X} not drawn with the camera at {x}");
                else if (distance > 10 * chunk.width + 80)
                    Assert.False(shown, $"chunk at {chunk.Transform.Position.X} shown with the camera at {x}");
            }
        }
        Assert.DoesNotContain(headless.Logs.Entries, e => e.Level >= LogLevel.Error);
    }
}
