/*
 * Builds a headless host around a RandomLocationGenerator wired with small made-up templates, so
 * that route tests can lay out a location and read it back as plain data. The constructor creates
 * the camera, slider, stations and chunk sets, registers the services in the shared AllServices
 * container and runs one frame. A test then calls Generate, which hands its rails to the mission
 * stub through Path and initialises the generator. Sequence reads the placed chunks and stations
 * from the generator afterwards, and Bar reads the route slider.
 */
using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Gameplay;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.Parallax_chanks_trees;

using StantionType = CodeBase.Logic.Gameplay.StantionType;

namespace RailHaul.Game.Tests.Route;

/// <summary>
/// A generator with a small chunk set of fixed widths: level chunks 25 m, hill slopes (shape 1) and tunnel and
/// bridge pieces 10 m, water 4 m; plateaus of 20 m; three-block bridges and four-block tunnels unless set.
/// Station templates are named by their role ("Start0", "End1", "Mid3"...).
/// </summary>
internal sealed class RouteRig
{
    public const float FlatWidth = 25, PieceWidth = 10, WaterWidth = 4;

    /// <summary>
    /// The seed goes to the host, edgeLevel is the one answer to GetEdgeStantionsLevel, and
    /// cityLevels maps a city id to its level. Without cityLevels no city has a status, and without
    /// regions the generator gets a single Forest set.
    /// </summary>
    public RouteRig(int seed = 7, int edgeLevel = 0, Dictionary<int, int>? cityLevels = null, RegionType[]? regions = null)
    {
        Headless = new HeadlessHost(seed);
        Host = Headless.Host;
        Holder = new GameObject(Host, "Templates");
        // Switched off before the first template is built beneath it, so the templates do not act
        // as live objects in the scene.
        Holder.SetActive(false);
        var camera = new GameObject(Host, "Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 5;
        var root = new GameObject(Host, "Generator");
        Generator = root.AddComponent<RandomLocationGenerator>();
        Generator.Location_object = new GameObject(Host, "Location").Transform;
        Generator.gamePlayCamera = camera;
        Generator.mapTrackSlider = root.AddComponent<MapTrackSlider>();
        Generator.mapTrackSlider.slider = root.AddComponent<RailHaul.Engine.UI.Slider>();
        Generator.sideMissionUI = root.AddComponent<MissionUI>();
        Generator.windowSelect = root.AddComponent<WindowSelect>();
        // Both ends of each range are equal, so a draw between them has one possible result and
        // these lengths do not vary with the seed. A test that needs other lengths must set them
        // before it calls Generate.
        Generator.minMaxFlatDistance = new Vector2(2, 2);
        Generator.max_bridge_dist = new Vector2(3, 3);
        Generator.max_tonnel_dist = new Vector2(4, 4);
        Generator.Water_prefab = Template("Water", go => go.AddComponent(new SpriteRenderer { Size = new Vector2(WaterWidth, 1) }));
        Generator.WaterSwamp_prefab = Template("Swamp", go => go.AddComponent(new SpriteRenderer { Size = new Vector2(WaterWidth, 1) }));
        Generator.Regions_bloks = (regions ?? [RegionType.Forest]).Select(r => new Chunks_region { type = r, chunks = ChunkSet(r) }).ToArray();
        // The number in a station's name is its index in the list, which lets a test tell from the
        // name which entry was picked.
        Generator.firstStantions = Enumerable.Range(0, 3).Select(i => Station("Start" + i, StantionType.StartStantion, false)).ToList();
        Generator.endStantions = Enumerable.Range(0, 3).Select(i => Station("End" + i, StantionType.EndStantion, true)).ToList();
        Generator.firstStantionSpecial = [Station("StartSpecial", StantionType.StartStantion, false)];
        Generator.endStantionsSpecial = [Station("EndSpecial", StantionType.EndStantion, true)];
        Generator.midStantionsPrefabs = Enumerable.Range(0, 6).Select(i => Station("Mid" + i, StantionType.MidStantion, false)).ToList();

        // The lambda reads Path when the generator asks, not when the stub is made, so the rails
        // that Generate stores later are the ones returned. Until then the answer is null.
        Missions = Stub.Of<IMissionService>(new()
        {
            ["GetMissionPath"] = _ => Path,
            ["GetEdgeStantionsLevel"] = _ => edgeLevel,
        });
        MapInfo = Stub.Of<IMapInfoService>(new()
        {
            ["GetRegionByType"] = a => new RegionData { type = (RegionType)a[0]!, regionName = a[0]!.ToString()! },
            ["TryGetCityStatus"] = a =>
            {
                // The null test can skip the lookup, which leaves level unassigned as far as the
                // compiler knows, so the next statement reads the dictionary again. With
                // cityLevels { 3: 2 }, id 3 gives true and a status of level 2, while id 4 gives
                // false and null.
                var found = cityLevels != null && cityLevels.TryGetValue((int)a[0]!, out var level);
                // Slot 1 of the argument array is the out parameter; the proxy copies it back to
                // the caller.
                a[1] = found ? new CodeBase.Data.Map.CityStatus { cityLevel = cityLevels![(int)a[0]!] } : null;
                return found;
            },
        });
        AllServices.Container.RegisterSingle(Missions);
        AllServices.Container.RegisterSingle(MapInfo);
        AllServices.Container.RegisterSingle<CodeBase.Infostructure.Services.Analytics.IAnalyticsService>(
            new CodeBase.Infostructure.Services.Analytics.LogAnalyticsService(Host.Log));
        // The frame comes last, so whatever the components do in it finds the templates and
        // services already in place.
        Headless.Frame();
    }

    public HeadlessHost Headless { get; }

    public GameHost Host { get; }

    public GameObject Holder { get; }

    public RandomLocationGenerator Generator { get; }

    public IMissionService Missions { get; }

    public IMapInfoService MapInfo { get; }

    /// <summary>What the route bar was given: the width, the station distances (start distance first) and the stations.</summary>
    public (float width, List<float> distances, IReadOnlyList<Stantion_data> stations)? Bar()
    {
        // The slider's maximum and the stored distances both leave out delta, so it is added back
        // to each. With delta 30, a maximum of 170 and stored distances 0, 70 and 170, the result
        // is a width of 200 and distances 30, 100 and 200.
        var bar = Generator.mapTrackSlider!;
        if (bar.stantions.Count == 0)
            return null;
        // A single station has no start offset to restore, so its distance and the width are
        // returned as stored.
        var first = bar.stantions.Count >= 2 ? bar.delta : 0;
        return (bar.slider!.MaxValue + first, bar.stantions.Select(d => d + first).ToList(), Generator.PlacedStantions);
    }

    /// <summary>The stored route the mission service answers with.</summary>
    public List<RailRoad>? Path { get; set; }

    /// <summary>Builds the route and returns the generator.</summary>
    public RandomLocationGenerator Generate(params RailRoad[] rails)
    {
        // Must be set before Initialize, because the mission stub answers from it. A call without
        // rails stores an empty list, not null.
        Path = rails.ToList();
        Generator.Initialize(null);
        return Generator;
    }

    /// <summary>A rail of the given points (kind, map distance, region change), first point (NormalRoad, 0) added.</summary>
    public static RailRoad Rail(int idTo, int wayStation, float coefficient, int reverseHill, IEnumerable<RegionType> regions,
        params (RoadType type, float distance, bool next)[] points)
    {
        // The added first dot takes number 0, so the given points are numbered from 1: two points
        // make dots 0, 1 and 2. Each distance is the gap to the dot before it, not a running
        // total.
        var dots = new List<RoadDot> { new(0, RoadType.NormalRoad) };
        dots.AddRange(points.Select((p, i) => new RoadDot(i + 1, p.type) { distanceToPreviousPoint = p.distance, isTriggerNextRegion = p.next }));
        return new RailRoad
        {
            idTo = idTo,
            connectedWayStantion = wayStation,
            distanceCoefficient = coefficient,
            reverseHillChance = reverseHill,
            roadDots = dots,
            ranges = regions.Select(r => new RegionsAngles { regionType = r, allowedIds = { new ChanceTuple(1, 1) } }).ToList(),
        };
    }

    /// <summary>One letter per placed chunk (F level, U up, D down, T/t/E tunnel start/block/end, B/b/e bridge), S after a station's chunk.</summary>
    public string Sequence()
    {
        // A station is tied to a chunk by local X alone, compared exactly and without tolerance,
        // so a station set even slightly off its chunk's X would add no S.
        var stations = Generator.Location_object!.GameObject.GetComponentsInChildren<Stantion_gp_base>()
            .Select(s => s.Transform.LocalPosition.X).ToList();
        var text = new System.Text.StringBuilder();
        foreach (var chunk in Generator.LastsChunksSprits)
        {
            // Tunnel and bridge pieces are matched before the slope tests, so their ascentAngle is
            // not looked at. A flat chunk with a station, a rise and a tunnel with two blocks read
            // as "FSUTttE".
            text.Append(chunk switch
            {
                Tonnel t => t.Type_block switch { Tonnel.type.Start => 'T', Tonnel.type.Block => 't', _ => 'E' },
                Bridge b => b.Type_block switch { Bridge.type.Start => 'B', Bridge.type.Block => 'b', _ => 'e' },
                _ when chunk.ascentAngle > 0 => 'U',
                _ when chunk.ascentAngle < 0 => 'D',
                _ => 'F',
            });
            if (stations.Any(x => x == chunk.Transform.LocalPosition.X))
                text.Append('S');
        }
        return text.ToString();
    }

    private GameObject Template(string name, TemplateBuilder builder) => Host.Templates.Build(name, builder, Holder.Transform);

    /// <summary>
    /// Each call builds new templates with the same names and sizes whatever the region, so a
    /// route's geometry does not depend on which region a chunk came from.
    /// </summary>
    private Chunk_sprite[] ChunkSet(RegionType region) =>
    [
        Chunk<Chunk_sprite>("Flat", FlatWidth, 0, _ => { }),
        Chunk<Chunk_shape>("HillUp", PieceWidth, 1, c => c.id = 1),
        Chunk<Chunk_shape>("HillDown", PieceWidth, -1, c => c.id = 1),
        Chunk<Tonnel>("TonnelStart", PieceWidth, 0, c => c.Type_block = Tonnel.type.Start),
        Chunk<Tonnel>("TonnelBlock", PieceWidth, 0, c =>
        {
            // The middle block is the tunnel piece that carries the reverb zone and, on a child
            // object, the region switcher; the start and end pieces have neither.
            c.Type_block = Tonnel.type.Block;
            c.GameObject.AddComponent<AudioReverbZone>();
            var switcher = new GameObject(c.Host, "Switcher", c.Transform).AddComponent<Parallax_trigger_switcher>();
            c.trigger_Switcher = switcher;
        }),
        Chunk<Tonnel>("TonnelEnd", PieceWidth, 0, c => c.Type_block = Tonnel.type.End),
        Chunk<Bridge>("BridgeStart", PieceWidth, 0, c => c.Type_block = Bridge.type.Start),
        Chunk<Bridge>("BridgeBlock", PieceWidth, 0, c =>
        {
            c.Type_block = Bridge.type.Block;
            c.GameObject.AddComponent<AudioReverbZone>();
        }),
        Chunk<Bridge>("BridgeEnd", PieceWidth, 0, c => c.Type_block = Bridge.type.End),
    ];

    /// <summary>
    /// The rise is split evenly around the chunk's centre: a rise of 1 puts the input at -0.5 and
    /// the output at 0.5, a rise of -1 swaps them, and 0 keeps both on the centre line.
    /// </summary>
    private T Chunk<T>(string name, float width, float rise, Action<T> set) where T : Chunk_sprite, new() =>
        Template(name, go =>
        {
            go.AddComponent(new SpriteRenderer { Size = new Vector2(width, 2) });
            var chunk = go.AddComponent<T>();
            chunk.width = width;
            chunk.inputPoint = new Vector2(0, -rise / 2);
            chunk.outputPoint = new Vector2(0, rise / 2);
            chunk.UpPoint = new Vector2(0, 1);
            // Runs once the width and connection points are set, so that anything derived from
            // them sees the final values. The caller's own settings follow and therefore have the
            // last word.
            chunk.OnAuthoring();
            set(chunk);
        }).GetComponent<T>()!;

    /// <summary>
    /// The end flag chooses the station and zone classes, while type is only stored on the zone, so
    /// callers must pass a pair that fits together.
    /// </summary>
    private GameObject Station(string name, StantionType type, bool end) =>
        Template(name, go =>
        {
            var station = end ? go.AddComponent<Stantion_gp_end>() : go.AddComponent<Stantion_gp_base>();
            station.PlacePosition = new Vector2(0, -0.5f);
            var zoneObject = new GameObject(go.Host, "Zone", go.Transform);
            zoneObject.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(20, 4) });
            if (end)
            {
                // Created before the zone so that redEndZone can be filled in the initializer and
                // is already set when the zone component is added.
                var red = new GameObject(go.Host, "Red", go.Transform).AddComponent<TriggerObserver>();
                station.zone = zoneObject.AddComponent(new Stantion_zone_end { stantionType = type, redEndZone = red });
            }
            else
                station.zone = zoneObject.AddComponent(new Stantion_gp_zone { stantionType = type });
        });
}
