/*
 * Registers three map benchmarks with BenchRunner: a route search, the drawing of the land
 * picture, and a whole frame with its markers switched on. Each setup lambda prepares its data and
 * returns a second lambda holding the work to be repeated, so loading and scene building stay out
 * of that work. The search and frame cases get their scene from BuildMap, which makes a new host
 * per call but overwrites the static TableService.InfoTable.
 */
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using Scenes;

namespace RailHaul.Bench;

internal static class MapBenchmarks
{
    public static void Register()
    {
        // The search runs on taps and for every mission of a listed city; every rail open makes the widest search.
        BenchRunner.Add(new Benchmark("map: route search on the authored map", "<= 1 ms", () =>
        {
            var (_, scene) = BuildMap();
            foreach (var rail in scene.Controller.railRoad)
                rail.isOpen = true;
            var finder = new MapPathFinder(scene.Controller.stantions);
            // Single throws if no station or several carry the id, so changed map data stops the
            // setup instead of timing another route.
            var from = scene.Controller.stantions.Single(s => s.cityId == 1);
            var to = scene.Controller.stantions.Single(s => s.cityId == 7);
            return () =>
            {
                // An empty path would end early and pass for a fast search, so it throws instead.
                if (finder.FindPath(from, to).Count == 0)
                    throw new InvalidOperationException("no route");
            };
        }, Iterations: 2000, Warmup: 100));

        // The land is drawn once per process, before the first map frame: it is the map's share of the boot.
        BenchRunner.Add(new Benchmark("map: land picture drawn", "(reported)", () =>
        {
            var headless = new HeadlessHost();
            var staticData = new StaticDataService(headless.Host.Assets);
            staticData.Load();
            var layout = staticData.ForMapLayout();
            // Each run draws into the Pictures of a new host, so the host's construction is part
            // of the repeated work; the layout is loaded once, outside it.
            return () => Art.Map.MapLandArt.Land(new HeadlessHost().Host.Renderer.Pictures, layout);
        }, Iterations: 5, Warmup: 1));

        BenchRunner.Add(new Benchmark("map: frame with every marker shown", "<= 4 ms CPU", () =>
        {
            var (headless, scene) = BuildMap();
            var controller = scene.Controller;
            foreach (var stantion in controller.stantions)
            {
                stantion.timer!.GameObject.SetActive(true);
                stantion.timer.timer!.Text = "12M 30S";
                stantion.availableMissionSigh!.GameObject.SetActive(true);
                // Matches only a SpecialStantion whose collectableTimer is not null; other
                // stations are passed over.
                if (stantion is SpecialStantion { collectableTimer: { } income })
                    income.GameObject.SetActive(true);
            }

            foreach (var way in controller.wayStantion)
            {
                way.GameObject.SetActive(true);
                way.collectableMarker!.GameObject.SetActive(true);
            }

            foreach (var site in scene.Timers.timers)
                site.timer!.GameObject.SetActive(true);
            scene.Camera.markers = controller.GetAllMarkers();
            scene.Camera.isInit = true;
            // Five frames run during setup, ahead of the 30 warm-up iterations, so first-frame
            // work stays out of the returned action.
            headless.Frames(5);
            return () => headless.Frame();
        }, Iterations: 300, Warmup: 30));
    }

    private static (HeadlessHost, MapSceneObjects) BuildMap()
    {
        var headless = new HeadlessHost();
        var data = new StaticDataService(new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources")));
        data.Load();
        TableService.InfoTable = data.ForDailyTable();
        MapSceneObjects? scene = null;
        // The lambda assigns the captured scene, so Invoke has to have run it before the return
        // below, where the null check is suppressed.
        headless.Host.Invoke(() => scene = new MapScene(headless.Host, null, null).Build(data.ForMapLayout(), data.ForRailsElements(), data.ForCitiesData().cityList));
        return (headless, scene!);
    }
}
