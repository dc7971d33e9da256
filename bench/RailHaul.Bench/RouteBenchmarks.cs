/*
 * Measures building the longest route of the map and running frames with that route loaded.
 * Register adds both benchmarks; each one's set-up finds the route with LongestRoute, wraps it in
 * a Scene and returns the action to repeat. Scene registers services that answer with that route,
 * and its Generator method makes a generator that must be given Initialize before its stations are
 * read. The static data is loaded once and shared, and the service container and train table are
 * process-wide, not held per scene.
 */
using System.Numerics;
using System.Reflection;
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
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;

namespace RailHaul.Bench;

/// <summary>The route of a run: building the longest route of the authored map, and a frame with all of it loaded.</summary>
internal static class RouteBenchmarks
{
    /// <summary>
    /// Loaded on first use, which falls in a benchmark's set-up through LongestRoute, so reading
    /// the assets stays out of the repeated action.
    /// </summary>
    private static readonly Lazy<StaticDataService> Data = new(() =>
    {
        var service = new StaticDataService(new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources")));
        service.Load();
        return service;
    });

    public static void Register()
    {
        BenchRunner.Add(new Benchmark("route: generate the longest route of the map", "<= 50 ms (with clearing it again)", () =>
        {
            // The route search and the scene are made once here; the returned action only builds
            // and clears generators on them.
            var scene = new Scene(LongestRoute());
            return () =>
            {
                // One route at a time, as in a gameplay scene: it is built, then destroyed at the end of a frame.
                var generator = scene.Generator();
                generator.Initialize(null);
                // Clearing belongs to the repeated action, so its cost is in the figure, and the
                // next call starts without the previous route's objects.
                scene.Clear(generator);
            };
        }, Iterations: 40, Warmup: 5));

        BenchRunner.Add(new Benchmark("route: gameplay frame, whole longest route loaded", "<= 4 ms CPU", () =>
        {
            var scene = new Scene(LongestRoute());
            var generator = scene.Generator();
            generator.Initialize(null);
            var x = 0f;
            // Read after Initialize, since the placed stations come from it; the wrap point lies
            // 400 short of the last one.
            var end = generator.PlacedStantions[^1].dist - 400;
            // Five frames run before the action is handed over, so the work of the first frames
            // after loading is not part of it.
            scene.Headless.Frames(5);
            return () =>
            {
                // The camera drives along the route at 30 m/s, wrapping at its end.
                x = x > end ? 0 : x + 0.5f;
                // A step of 0.5 a frame is 30 m/s at 60 frames a second. The test looks at the old
                // x, so with an end of 1000 the camera still reaches 1000.5 and goes back to 0 on
                // the next call.
                scene.Camera.Transform.Position = new Vector2(x, 2);
                scene.Headless.Frame();
            };
        }, Iterations: 600, Warmup: 60));
    }

    /// <summary>The two stations whose shortest rail route is the longest, and that route as turned copies.</summary>
    private static List<RailRoad> LongestRoute()
    {
        // Runs Dijkstra's search from every station over rails usable both ways, and keeps the
        // longest of the shortest routes found.
        var data = Data.Value;
        var layouts = data.ForMapLayout().rails.ToDictionary(r => r.id);
        var rails = data.ForRailsElements();
        // A coefficient of 0 counts as 1: dots adding up to 300 give 300 at coefficient 0 and 450
        // at 1.5.
        float Length(RailElement e) => layouts[e.id].ToRoadDots().Sum(d => d.distanceToPreviousPoint) * (e.distanceCoefficient == 0 ? 1 : e.distanceCoefficient);
        var stations = rails.SelectMany(r => new[] { r.idFrom, r.idTo }).Distinct().ToList();
        List<(RailElement rail, bool reversed)> best = [];
        // Starts below zero so that even a station's distance of 0 to itself is accepted first,
        // with an empty route, until a real one beats it.
        var bestLength = -1f;
        foreach (var from in stations)
        {
            // float.MaxValue marks a station not reached. Adding a rail's length to it rounds back
            // to the same value, so the comparison below fails and unreachable stations never
            // enter via.
            var dist = stations.ToDictionary(s => s, _ => float.MaxValue);
            var via = new Dictionary<int, (int prev, RailElement rail, bool reversed)>();
            dist[from] = 0;
            var open = new HashSet<int>(stations);
            while (open.Count > 0)
            {
                var u = open.MinBy(s => dist[s]);
                open.Remove(u);
                foreach (var e in rails.Where(e => e.idFrom == u || e.idTo == u))
                {
                    var v = e.idFrom == u ? e.idTo : e.idFrom;
                    if (dist[u] + Length(e) < dist[v])
                    {
                        dist[v] = dist[u] + Length(e);
                        // A rail entered from its idTo end is travelled backwards, and Copy must
                        // turn it.
                        via[v] = (u, e, e.idTo == u);
                    }
                }
            }
            // The filter is evaluated lazily and reads bestLength anew for each station, so
            // distances 0, 500, 300, 700 take 0, 500 and 700 in turn and skip 300. Calling ToList
            // here would let 300 replace 500. Ties keep the earlier route.
            foreach (var to in stations.Where(s => dist[s] > bestLength && dist[s] < float.MaxValue))
            {
                bestLength = dist[to];
                best = [];
                // Walks back from the far end through via; inserting at the front puts the rails
                // in travel order.
                for (var s = to; s != from; s = via[s].prev)
                    best.Insert(0, (via[s].rail, via[s].reversed));
            }
        }
        return best.Select(b => Copy(b.rail, layouts[b.rail.id], b.reversed)).ToList();
    }

    private static RailRoad Copy(RailElement element, RailLayout layout, bool reversed)
    {
        var dots = layout.ToRoadDots();
        // A list of its own, so reversing it below leaves the element's allowedAngles in their
        // order.
        var ranges = element.allowedAngles.ToList();
        if (reversed)
        {
            // Each dot stores the distance to the one before it, so turning the rail shifts these
            // by one. Dots A 0, B 10, C 25 become C 0, B 25, A 10. The distances are taken into a
            // list first because the loop overwrites them.
            var distances = dots.Select(d => d.distanceToPreviousPoint).ToList();
            dots.Reverse();
            for (var k = 0; k < dots.Count; k++)
                dots[k].distanceToPreviousPoint = k == 0 ? 0 : distances[^k];
            ranges.Reverse();
        }
        // A turned rail swaps its two station ids to match its reversed dots; the id, coefficient
        // and hill chance do not depend on direction.
        return new RailRoad
        {
            id = element.id, idFrom = reversed ? element.idTo : element.idFrom, idTo = reversed ? element.idFrom : element.idTo,
            distanceCoefficient = element.distanceCoefficient, reverseHillChance = element.chanceToReverseHill,
            roadDots = dots, ranges = ranges, connectedWayStantion = layout.connectedWayStantion,
        };
    }

    /// <summary>A gameplay scene's route side: the authored look, a camera, and services that hand over the route.</summary>
    private sealed class Scene
    {
        private readonly GameObject _templates;

        public Scene(List<RailRoad> route)
        {
            Headless = new HeadlessHost(17);
            var host = Headless.Host;
            TableService.TrainTable = Data.Value.ForTrainTable();
            AllServices.Container.RegisterSingle(Answering.Of<IMapInfoService>(new()
            {
                ["GetRegionByType"] = a => Data.Value.ForRegionsData().First(r => r.type == (RegionType)a[0]!),
            }));
            // Every call gets the same list, so successive generators of one scene all work from
            // the same RailRoad objects.
            AllServices.Container.RegisterSingle(Answering.Of<IMissionService>(new() { ["GetMissionPath"] = _ => route }));
            Camera = new GameObject(host, "Camera").AddComponent<Camera2D>();
            Camera.OrthographicSize = 7;
            var first = new GameObject(host, "Look").AddComponent<RandomLocationGenerator>();
            _templates = RouteContent.Configure(host, first);
            Look = first;
            // Runs a frame with the camera and the look in place before any generator is made.
            Headless.Frame();
        }

        public HeadlessHost Headless { get; }

        public Camera2D Camera { get; }

        /// <summary>
        /// The configured generator whose settings Generator copies onto each new one; Clear leaves
        /// it alone, so it serves the whole run.
        /// </summary>
        private RandomLocationGenerator Look { get; }

        /// <summary>Destroys a generator with its route and parallax sets, and runs the frame that removes them.</summary>
        public void Clear(RandomLocationGenerator generator)
        {
            var host = Headless.Host;
            foreach (var set in generator.parallaxe_instanses)
                host.Destroy(set.GameObject);
            // The location is a separate object made in Generator, so it is destroyed in its own
            // right besides the generator's object.
            host.Destroy(generator.Location_object!.GameObject);
            host.Destroy(generator.GameObject);
            Headless.Frame();
        }

        /// <summary>
        /// Makes a fresh generator with its own location and companion components, and settings
        /// taken from Look. The caller still has to call Initialize, and Clear when done with it.
        /// </summary>
        public RandomLocationGenerator Generator()
        {
            var host = Headless.Host;
            var root = new GameObject(host, "Generator");
            var generator = root.AddComponent<RandomLocationGenerator>();
            root.AddComponent<OcclusionCulling>().cam = Camera;
            generator.Location_object = new GameObject(host, "Location").Transform;
            generator.gamePlayCamera = Camera;
            generator.mapTrackSlider = root.AddComponent<MapTrackSlider>();
            generator.mapTrackSlider.slider = root.AddComponent<RailHaul.Engine.UI.Slider>();
            generator.sideMissionUI = root.AddComponent<MissionUI>();
            generator.windowSelect = root.AddComponent<WindowSelect>();
            generator.fogStantion = root.AddComponent<Fog_stantion>();
            generator.Regions_bloks = Look.Regions_bloks;
            generator.ParallaxPrefabs = Look.ParallaxPrefabs;
            generator.firstStantions = Look.firstStantions;
            generator.endStantions = Look.endStantions;
            generator.firstStantionSpecial = Look.firstStantionSpecial;
            generator.endStantionsSpecial = Look.endStantionsSpecial;
            generator.midStantionsPrefabs = Look.midStantionsPrefabs;
            generator.Water_prefab = Look.Water_prefab;
            generator.WaterSwamp_prefab = Look.WaterSwamp_prefab;
            generator.DeltaWater = Look.DeltaWater;
            generator.minMaxFlatDistance = Look.minMaxFlatDistance;
            generator.max_bridge_dist = Look.max_bridge_dist;
            generator.max_tonnel_dist = Look.max_tonnel_dist;
            _ = _templates;
            return generator;
        }
    }

    /// <summary>A service whose named members answer through functions; every other member answers its type's default.</summary>
    private class Answering : DispatchProxy
    {
        /// <summary>
        /// Set by Of straight after creation, because DispatchProxy creates the instance through a
        /// parameterless constructor.
        /// </summary>
        private Dictionary<string, Func<object?[], object?>> _answers = null!;

        public static T Of<T>(Dictionary<string, Func<object?[], object?>> answers) where T : class
        {
            // T has to be an interface, or Create throws; the class constraint alone does not
            // ensure that. Answering must stay unsealed, as the generated proxy derives from it.
            var proxy = Create<T, Answering>();
            ((Answering)(object)proxy)._answers = answers;
            return proxy;
        }

        /// <summary>
        /// Looks answers up by name alone, so overloads share one answer, and a property getter
        /// would need its get_ name.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (_answers.TryGetValue(method!.Name, out var answer))
                return answer(args ?? []);
            var type = method.ReturnType;
            // An int member gives 0 and a reference type null. void is itself a value type that
            // cannot be instantiated, so it is excluded and gives null.
            return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
        }
    }
}
