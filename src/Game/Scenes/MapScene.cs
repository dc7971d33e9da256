/*
 * Creates the map's game objects and connects them: stations, rails, way stations and construction
 * sites from the layout, then the camera, the missions panel, the HUD and the windows.
 * BuildInShares does the work as an iterator that pauses between stages and passes the finished
 * objects to a callback; Build runs it in one go, while Install forwards its pauses and then adds
 * the settings, shop, pop-up windows and lessons. The order follows the references: stations come
 * before the rails that link them, and rails before the way stations and sites that look them up
 * by id. The controller ends up holding these lists for the rest of the map.
 */
using System.Numerics;
using Art.Map;
using Art.Ui;
using Art.Workshop;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.Data.Map;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Input;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.MapScreen.Settings;
using Scenes.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Platform;
using Scripts.Sound;

namespace Scenes;

/// <summary>The objects of a built map scene that its owners and tests reach.</summary>
public sealed record MapSceneObjects(
    MapController Controller,
    TimerController Timers,
    MenuCamera Camera,
    CameraMapController CameraController,
    MissionsUI Missions,
    BurgerButtonController Burger,
    Initializator Initializator,
    TrainSelect Carousel,
    MapWindowsObjects Windows,
    MapHudWindows Hud);

/// <summary>
/// Builds the "Map" scene from the authored layout: cities and special objects with their level models, markers
/// and adjoining rails, the rails with their drawn line and segments, way stations, construction sites, the
/// camera with its follow target, the missions panel and the map HUD.
/// </summary>
public sealed class MapScene
{
    /// <summary>
    /// The part of the screen the map's interface leaves free (x, y from the top left, width, height, as
    /// fractions): right of the list of cities, below the currency bar, above the bottom buttons.
    /// </summary>
    public static readonly Vector4 FreeOfInterface = new(0.26f, 0.11f, 0.72f, 0.71f);

    private readonly GameHost _host;
    private readonly ILocalization? _localization;
    private readonly InputActionMap? _cameraActions;
    private readonly GameAudio? _audio;
    private readonly bool _developmentTools;
    private readonly SettingsLinks _links;
    private readonly IUrlOpener? _urlOpener;

    /// <summary>
    /// Reaches both the workshop stage and the map painter, so a headless build still has the logic
    /// objects but is not painted.
    /// </summary>
    private readonly bool _paint;

    /// <param name="paint">Whether to give the scene its look; headless logic checks leave it out.</param>
    /// <param name="audio">The buttons' click sounds; none when null.</param>
    /// <param name="developmentTools">Whether the workshop's and the crew's development operations may run.</param>
    /// <param name="links">The team's pages and addresses; the defaults when null.</param>
    /// <param name="urlOpener">The platform's link opener; links open nothing without one.</param>
    public MapScene(GameHost host, ILocalization? localization, InputActionMap? cameraActions, bool paint = true, GameAudio? audio = null,
        bool developmentTools = false, SettingsLinks? links = null, IUrlOpener? urlOpener = null)
    {
        _developmentTools = developmentTools;
        _links = links ?? new SettingsLinks();
        _urlOpener = urlOpener;
        _host = host;
        _audio = audio;
        _localization = localization;
        _cameraActions = cameraActions;
        _paint = paint;
    }

    /// <summary>
    /// Builds the "Map" scene of the running game, from the loaded static data and the game's camera actions, in
    /// shares of a frame each while its loading screen shows.
    /// </summary>
    public static IEnumerable<Task?> Install(GamePlatform platform)
    {
        // Being an iterator, the method does nothing until it is enumerated, and it has to be run
        // to its end: the settings, shop, pop-ups and lessons come after the scene's own shares.
        // The static data must be available by the first step.
        var data = AllServices.Container.Single<IStaticDataService>();
        var cameraActions = InputService.Container(platform.Host).touchControls.Camera.Get();
        var links = new SettingsLinks();
        // Set by the callback when BuildInShares finishes, so it may be read after the loop below
        // and not inside it.
        MapSceneObjects scene = null!;
        foreach (var share in new MapScene(platform.Host, platform.Localization, cameraActions, audio: platform.Audio, developmentTools: platform.DevelopmentTools,
                     links: links, urlOpener: platform.UrlOpener).BuildInShares(data.ForMapLayout(), data.ForRailsElements(), data.ForCitiesData().cityList, built => scene = built))
            yield return share;
        yield return null;
        // The settings windows and the shop go under the map's one selector, beside the workshop and the crew.
        var kit = new UiKit(platform.Host, platform.Localization, platform.Audio);
        // Needs the finished controller, because the list of places is made from its stations, way
        // stations and timers. It also sets the controller's Windows, which is read a few steps
        // further on.
        new MapWindowsBuilder(kit, links, platform.UrlOpener).Build(scene.Windows.Selector, scene.Controller, data.ForCitiesData().cityList, platform.DevelopmentTools);
        yield return null;
        new PopUpWindowsBuilder(kit, platform.Preferences, links, platform.UrlOpener).Build(scene.Windows.Selector);
        // The list of places slides aside with the HUD's side buttons while the missions panel is open.
        if (scene.Controller.Windows is MapScreenWindows mapWindows)
            scene.Hud.Map._mapButtons!.cities = mapWindows.List;
        // Comes last, so the lessons are given a scene whose windows are already attached.
        Tutorial.MapLessons.Build(kit, scene, platform.TutorialSaveData);
    }

    /// <summary>Builds the scene's objects; the map's rails take their ends from the static rail elements.</summary>
    public MapSceneObjects Build(MapLayoutData layout, IReadOnlyList<RailElement> railElements, IReadOnlyList<City>? cities = null)
    {
        MapSceneObjects? objects = null;
        // Runs through the shares without pausing. BuildInShares yields nothing but null, so there
        // is no task to wait for, and the callback has run by the time the loop ends.
        foreach (var _ in BuildInShares(layout, railElements, cities, built => objects = built))
        {
        }
        return objects!;
    }

    /// <summary>
    /// Builds the scene's objects in shares small enough for a frame each (the map itself, its HUD and windows, their
    /// wiring and look); <paramref name="built"/> is given the objects after the last share.
    /// </summary>
    public IEnumerable<Task?> BuildInShares(MapLayoutData layout, IReadOnlyList<RailElement> railElements, IReadOnlyList<City>? cities,
        Action<MapSceneObjects> built)
    {
        new GameObject(_host, "GameRunner").AddComponent<GameRunner>();
        var root = new GameObject(_host, "Map");
        var controller = root.AddComponent<MapController>();
        controller._particleSystem = new GameObject(_host, "Particles", root.Transform).AddComponent<MapParticles>();

        // Cities and special objects share one set of ids, so a rail can name either kind as its
        // end. If an id comes twice, the later station takes the earlier one's place here.
        var stations = new Dictionary<int, Stantion>();
        foreach (var city in layout.cities)
            stations[city.id] = BuildStation<Stantion>(root, city, StantionType.UsialCity);
        foreach (var special in layout.specialObjects)
        {
            var station = BuildStation<SpecialStantion>(root, special, StantionType.SpecialObject);
            station.IsGeneratingSomething = true;
            // Just the special objects get an income marker. It is placed relative to the station,
            // which BuildStation has already positioned.
            station.collectableTimer = BuildIncomeMarker(station);
            stations[special.id] = station;
        }

        controller.stantions = stations.Values.ToList();
        var rails = new Dictionary<int, RailRoad>();
        foreach (var railLayout in layout.rails)
        {
            // Null when the static data has no element with this id; the rail is then built from
            // the layout alone.
            var element = railElements.FirstOrDefault(e => e.id == railLayout.id);
            var rail = BuildRail(root, railLayout, element);
            rails[rail.id] = rail;
            // A rail whose ends are not both known stations stays in the rail list but links
            // nothing.
            if (stations.TryGetValue(rail.idFrom, out var from) && stations.TryGetValue(rail.idTo, out var to))
            {
                // Each end gets its own record of the neighbour, and the flag tells the direction.
                // For a rail from 3 to 5, station 3 gets (5, rail, false) and station 5 gets (3,
                // rail, true), the latter running against the rail.
                from.stantionRoads.Add(new StantionRoad(to, rail, false));
                to.stantionRoads.Add(new StantionRoad(from, rail, true));
            }
        }

        controller.railRoad = rails.Values.ToList();
        // Must follow the rails, since a way station takes its position from the rail it lies on.
        controller.wayStantion = layout.wayStations.Select(w => BuildWayStation(root, w, rails)).ToList();

        var timers = new GameObject(_host, "TimerController", root.Transform).AddComponent<TimerController>();
        timers.localization = _localization;
        // The sites hold references to the rail objects themselves, so the dictionary has to be
        // complete here as well.
        timers.timers = layout.constructions.Select(c => BuildConstruction(timers.GameObject, c, rails)).ToList();
        controller.timerController = timers;

        var camera = BuildCamera(layout, controller);
        var cameraController = new GameObject(_host, "CameraMapController").AddComponent<CameraMapController>();
        cameraController.menuCamera = camera;
        var missions = MissionsPanel.Build(_host, controller, camera, _localization, _audio);
        // The panel is built with the camera and the camera needs the panel, so this half of the
        // link is set afterwards.
        camera.missionsUI = missions;
        controller._missionsUI = missions;
        controller._menuCamera = camera;
        // Ends the first share. The map's logic objects exist and are linked, but there is no HUD
        // yet and the callback has not been called.
        yield return null;
        var kit = new UiKit(_host, _localization, _audio);
        var hud = new MapHudBuilder(kit, _links, _urlOpener).Build();

        var carousel = WorkshopStage.Build(new GameObject(_host, "Trains"), _paint);
        var windows = MapWindows.Build(kit, carousel, _developmentTools, hud.Canvas?.GameObject);
        yield return null;
        // The HUD is made in two steps: its canvas is passed to the map windows, and its own
        // windows need the selector and entries that those windows provide.
        var hudWindows = hud.BuildWindows(windows.Selector, controller, missions, windows.Entries);
        missions.windowSelector = windows.Selector;

        var initializator = new GameObject(_host, "Initializator").AddComponent<Initializator>();
        // The carousel is spawned before the selector opens the start window, which may be the workshop.
        initializator.listToInitialize.AddRange(new InitializableWindow[] { cameraController, controller, camera, missions, carousel, windows.Selector });
        var objects = new MapSceneObjects(controller, timers, camera, cameraController, missions, hud.Burger!, initializator, carousel, windows, hudWindows);
        // The painter works on the finished objects, so it runs after all of them are linked;
        // missing city records reach it as an empty list.
        if (_paint)
            new MapPainter(_host).Paint(objects, layout, cities ?? Array.Empty<City>(), _localization);
        // An iterator cannot have an out parameter, so the result leaves through this callback. A
        // caller that stops enumerating early does not receive it.
        built(objects);
    }

    /// <summary>
    /// Makes a city or a special object, chosen by the type parameter, with its level models, timer
    /// marker and mission sign. The kind sets the name's prefix, "City_" or "Special_", while the
    /// tag is the same for both.
    /// </summary>
    private T BuildStation<T>(GameObject root, StationLayout layout, StantionType type) where T : Stantion, new()
    {
        var go = new GameObject(_host, (type == StantionType.SpecialObject ? "Special_" : "City_") + layout.id, root.Transform) { Tag = "Stantion" };
        go.Transform.Position = layout.position;
        go.AddComponent(new MapCollider { radius = 4 });
        var station = go.AddComponent(new T { cityId = layout.id, stantionType = type });
        // Builds at least one level: a levelCount of 0 still gives Level_0, and a count of 3 gives
        // Level_0 to Level_2. Their index in the list equals their level.
        for (var level = 0; level < Math.Max(1, layout.levelCount); level++)
        {
            var model = new GameObject(_host, "Level_" + level, go.Transform);
            // Children are given full map coordinates, worked out from the parent's, rather than
            // offsets alone; the markers follow the same rule.
            model.Transform.Position = layout.position;
            model.AddComponent(new StationModel { level = level, kind = type });
            station.levels.Add(new CityLevel { levelObjects = new[] { model } });
        }

        station.timer = BuildTimerMarker(go, new Vector2(0, 5));
        var sign = new GameObject(_host, "AvailableSign", go.Transform);
        sign.Transform.Position = layout.position + new Vector2(0, 5.5f);
        station.availableMissionSigh = sign.AddComponent<AvailableSign>();
        station.availableMissionSigh.btn = sign.AddComponent(new MapButton { radius = 2f });
        return station;
    }

    /// <summary>
    /// Builds the timer marker used by stations and construction sites alike: text, bar and button
    /// on one object. The parent must be positioned before the call, because the marker's place is
    /// computed from it once.
    /// </summary>
    private TimerObject BuildTimerMarker(GameObject parent, Vector2 offset)
    {
        var go = new GameObject(_host, "Timer", parent.Transform);
        go.Transform.Position = parent.Transform.Position + offset;
        var marker = go.AddComponent(new TimerObject { localization = _localization });
        marker.timer = new GameObject(_host, "Text", go.Transform).AddComponent<MarkerText>();
        marker.timer.Transform.Position = go.Transform.Position;
        marker.slider = go.AddComponent<MarkerBar>();
        marker.btn = go.AddComponent(new MapButton { radius = 2.5f });
        return marker;
    }

    private CollectableTimer BuildIncomeMarker(SpecialStantion station)
    {
        var go = new GameObject(_host, "Income", station.Transform);
        go.Transform.Position = station.Transform.Position + new Vector2(3.5f, 4.5f);
        // The object with id 32 yields gold and any other yields silver.
        var marker = go.AddComponent(new CollectableTimer { consumableType = station.cityId == 32 ? Consumables.Gold : Consumables.Silver });
        // The icon is the marker's own object, so deactivating it takes the button and the text
        // along.
        marker.consumableIcon = go;
        marker.btn = go.AddComponent(new MapButton { radius = 2f });
        var label = new GameObject(_host, "Plus", go.Transform);
        label.Transform.Position = go.Transform.Position;
        marker.moneyText = label.AddComponent<MarkerText>();
        // The text starts hidden while the marker itself stays active.
        label.SetActive(false);
        return marker;
    }

    /// <summary>
    /// Makes a rail from the layout's shape, dots and open state, then applies the static element
    /// if there is one. The regions are copied into a new list, so changing the rail's list leaves
    /// the layout's as it was.
    /// </summary>
    private RailRoad BuildRail(GameObject root, RailLayout layout, RailElement? element)
    {
        var go = new GameObject(_host, "Rail_" + layout.id, root.Transform);
        var rail = go.AddComponent(new RailRoad
        {
            id = layout.id,
            isOpen = layout.isOpen,
            needOpenConnectedRoads = layout.needOpenConnectedRoads,
            connectedWayStantion = layout.connectedWayStantion,
            shapeController = new RailShape(layout.points.Select(p => p.position)),
            roadDots = layout.ToRoadDots(),
            regions = new List<RegionType>(layout.regions),
        });
        if (element != null)
            rail.SetValues(element);
        var normal = new GameObject(_host, "Normal", go.Transform);
        var selected = new GameObject(_host, "Selected", go.Transform);
        var material = selected.AddComponent<RailHighlightMaterial>();
        selected.SetActive(false);
        // A closed rail starts with neither line showing, an open one with the normal line; the
        // selected line waits hidden in both cases.
        normal.SetActive(layout.isOpen);
        rail.roadTypes.Add(new RailObject { normalRoad = normal, selectedRoad = selected, selectedMaterial = material });
        return rail;
    }

    private WayStantion BuildWayStation(GameObject root, WayStationLayout layout, Dictionary<int, RailRoad> rails)
    {
        var go = new GameObject(_host, "Way_" + layout.id, root.Transform) { Tag = "WayStantion" };
        // Stays at the map's origin if the rail id is unknown or the rail has no shape.
        var at = Vector2.Zero;
        if (rails.TryGetValue(layout.railId, out var rail) && rail.shapeController != null)
        {
            // The index of the dot marked as a station is used on the shape's points, so dots and
            // points must be in the same order: a mark on the third dot gives Points[2]. FindIndex
            // returns -1 when no dot is marked, which Math.Max turns into the first point; the
            // shape must have at least one.
            var index = rail.roadDots.FindIndex(d => d.roadType == RoadType.Stantion);
            at = rail.shapeController.Points[Math.Max(0, index)];
        }

        go.Transform.Position = at;
        go.AddComponent(new MapCollider { radius = 2.5f });
        var model = new GameObject(_host, "Model", go.Transform);
        model.Transform.Position = at;
        model.AddComponent(new StationModel { kind = StantionType.WayStantion });
        var marker = new GameObject(_host, "Reward", go.Transform);
        marker.Transform.Position = at + new Vector2(0, 3.5f);
        var reward = marker.AddComponent<CollectableSideMarker>();
        reward.btn = marker.AddComponent(new MapButton { radius = 2f });
        // The reward marker is built in full but hidden, so showing it later takes no more than
        // activating the object.
        marker.SetActive(false);
        return go.AddComponent(new WayStantion { id = layout.id, isOpen = layout.isOpen, stantionObj = model, collectableMarker = reward });
    }

    private TimerToUpdate BuildConstruction(GameObject parent, ConstructionLayout layout, Dictionary<int, RailRoad> rails)
    {
        var go = new GameObject(_host, "Build_" + layout.id, parent.Transform);
        go.Transform.Position = layout.position;
        // Road ids with no built rail are dropped from both lists, so those lists hold real rails;
        // ids 4 and 9 with just rail 4 built give a list of one.
        var site = go.AddComponent(new TimerToUpdate
        {
            id = layout.id,
            city1Id = layout.city1Id,
            city2Id = layout.city2Id,
            type = layout.type,
            connectedRoads = layout.connectedRoads.Where(rails.ContainsKey).Select(id => rails[id]).ToList(),
            showingRoads = layout.showingRoads.Where(rails.ContainsKey).Select(id => rails[id]).ToList(),
        });
        var works = new GameObject(_host, "Works", go.Transform);
        works.Transform.Position = layout.position;
        works.AddComponent(new StationModel { kind = StantionType.WayStantion, isWorks = true });
        site.workingRoads.Add(works);
        // A zero offset puts the marker on the site itself, whereas a station's marker stands 5
        // above it.
        site.timer = BuildTimerMarker(go, Vector2.Zero);
        site.timer.GameObject.Tag = "BuildShow";
        site.timer.GameObject.AddComponent(new MapCollider { radius = 3 });
        // Hides the marker with its bar, button and collider, while the works model beside it
        // stays visible.
        site.timer.GameObject.SetActive(false);
        return site;
    }

    /// <summary>The cities the open rails join, where a new game starts and the first view looks; all cities when none.</summary>
    public static List<StationLayout> StartCities(MapLayoutData layout)
    {
        // A city counts when the first or last point of an open rail has exactly its position; a
        // point slightly off does not match. The count is checked first because a rail without
        // points has no ends to read.
        var start = layout.cities.Where(c => layout.rails.Any(r => r.isOpen && r.points.Count > 0
            && (r.points[0].position == c.position || r.points[^1].position == c.position))).ToList();
        return start.Count > 0 ? start : layout.cities.ToList();
    }

    /// <summary>
    /// Creates the camera with a target to follow and sets the area of the map from the outermost
    /// places.
    /// </summary>
    private MenuCamera BuildCamera(MapLayoutData layout, MapController controller)
    {
        var go = new GameObject(_host, "MenuCamera");
        var target = new GameObject(_host, "CameraTarget", go.Transform);
        var start = StartCities(layout).Select(c => c.position).ToList();
        // Starts at the average of the start cities: (0, 0) and (10, 4) give (5, 2). A layout
        // without cities uses the origin, which also avoids dividing by zero.
        target.Transform.Position = start.Count > 0 ? start.Aggregate(Vector2.Zero, (sum, p) => sum + p) / start.Count : Vector2.Zero;
        var camera = go.AddComponent(new MenuCamera { mapController = controller, targetObject = target.Transform, cameraActions = _cameraActions, transposerOffset = new Vector3(0, 40, 0) });
        var all = layout.cities.Concat(layout.specialObjects).Select(s => s.position).ToList();
        // Min and Max throw on an empty list, so a map without places keeps the camera's own area
        // values.
        if (all.Count > 0)
        {
            // Widens the area by 8 on each side: places between x -20 and 30 give limits of -28
            // and 38. Special objects count here, although the starting view looks at cities
            // alone.
            camera.mapAreaMin = new Vector2(all.Min(p => p.X), all.Min(p => p.Y)) - new Vector2(8, 8);
            camera.mapAreaMax = new Vector2(all.Max(p => p.X), all.Max(p => p.Y)) + new Vector2(8, 8);
        }

        return camera;
    }
}
