using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Gameplay;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Parallax_chanks_trees;
using Scripts.gameplay.Train;

namespace Scripts.gameplay.Generator_random_location;

/// <summary>
/// Builds the whole track of a run in one pass from the stored route: flats, hills and valleys, tunnels, bridges
/// with water, the stations, the region changes and the parallax sets; fills the route bar and bakes the culling.
/// Afterwards it tells the tow where the next level stretch lies.
/// </summary>
public partial class RandomLocationGenerator : Component
{
    /// <summary>The generator of the current gameplay scene; set when the component starts.</summary>
    public static RandomLocationGenerator? Instance { get; private set; }

    public Transform? Location_object;
    public GameObject? Water_prefab;
    public GameObject? WaterSwamp_prefab;

    /// <summary>The swamp-water stretch with its slowing zone (<see cref="SpawnSwampWater"/>).</summary>
    public GameObject? SwampWater_prefab;

    /// <summary>Vertical offset of the water under a bridge, metres.</summary>
    public float DeltaWater;

    /// <summary>Horizontal offset added at every chunk joint, metres; negative makes the chunks overlap.</summary>
    public float AllBlockDeltaSpawn = -0.001f;

    public List<GameObject> midStantionsPrefabs = new();
    public Chunks_region[] Regions_bloks = [];
    public Vector2 minMaxFlatDistance;
    public Vector2 max_bridge_dist;
    public Vector2 max_tonnel_dist;
    public List<GameObject> firstStantions = new();
    public List<GameObject> endStantions = new();
    public List<GameObject> firstStantionSpecial = new();
    public List<GameObject> endStantionsSpecial = new();
    public List<Prlx_layer_gen> parallaxe_instanses = new();
    public Parallax_prefab[] ParallaxPrefabs = [];
    public MapTrackSlider? mapTrackSlider;
    public MissionUI? sideMissionUI;
    public Fog_stantion? fogStantion;
    public WindowSelect? windowSelect;
    public Camera2D? gamePlayCamera;

    /// <summary>Where "level_start_count" is read; the scene gives the platform's store.</summary>
    public IPreferenceStore? preferences;

    private IMapInfoService? _mapInfoService;
    private IMissionService? _missionService;
    private IAnalyticsService? _analytics;

    private float CoefficientForMapDistance;
    private float offsetX;
    private float offsetY;
    private float CurrentDistance;
    private int selectedRegionBlocks;
    private int selectedRegionId;
    private int selectedRoadRegion;
    private List<RegionData> regionsForMission = new();
    private readonly List<Transform> LastsChunks = new();
    private readonly List<Chunk_sprite> _lastsChunksSprits = new();
    private readonly List<Transform> OcclusionObjects = new();
    private readonly List<Stantion_data> Stantions = new();
    private int currentId;
    private float deltaFromStart;

    /// <summary>Every placed chunk in placing order.</summary>
    public IReadOnlyList<Chunk_sprite> LastsChunksSprits => _lastsChunksSprits;

    /// <summary>The stations of the run in driving order, as the route bar gets them.</summary>
    public IReadOnlyList<Stantion_data> PlacedStantions => Stantions;

    /// <summary>The route's regions in driving order.</summary>
    public IReadOnlyList<RegionData> RegionsForMission => regionsForMission;

    /// <summary>Stations and water pieces, then every chunk: what the culling watches.</summary>
    public IReadOnlyList<Transform> OcclusionList => OcclusionObjects;

    protected override void Start() => Instance = this;

    /// <summary>Builds the whole run; called once by the run set-up after the train stands and the camera follows it.</summary>
    public void Initialize(TrainController? controller)
    {
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _missionService = AllServices.Container.Single<IMissionService>();
        _analytics = AllServices.Container.Single<IAnalyticsService>();
        var count = preferences?.GetInt("level_start_count") ?? 0;
        _analytics?.SendEvent("level_start", new AnalyticsParameter("level_count", count));
        _analytics?.Flush();

        var step = 0;
        try
        {
            var path = _missionService?.GetMissionPath();
            SetDefaultParams();
            step = 2;
            SelectRegionParallax(path);
            step = 3;
            GenerateLevel(path);
            step = 4;
            InitializeParallax();
            step = 5;
            CheckParallaxForEx();
            SetOcclusion();
        }
        catch (Exception e)
        {
            Log.Error("Загрузка не из того места: " + step + "  " + e.Message + "\n " + e.StackTrace, this);
            _analytics?.SendEvent("generator_error", new AnalyticsParameter("error_id", step));
            _analytics?.Flush();
        }
    }

    /// <summary>
    /// Where a train may stand on level track ahead of <paramref name="minPosX"/> (world metres): on the second of
    /// three level chunks in a row; (0, 0) when there are no such three.
    /// </summary>
    public Vector2 GetPositionFlat(float minPosX)
    {
        var level = 0;
        Chunk_sprite? second = null;
        foreach (var chunk in _lastsChunksSprits)
        {
            if (chunk.Transform.Position.X <= minPosX)
                continue;
            if (chunk.ascentAngle != 0)
            {
                level = 0;
                continue;
            }
            level++;
            if (level == 2)
                second = chunk;
            else if (level == 3)
                return second!.Transform.Position + second.UpPoint;
        }
        return Vector2.Zero;
    }

    /// <summary>1 (the second value, <c>DownHill</c>) when a draw of 0..99 is below the chance, else 0.</summary>
    public T GetRandomEnumValue<T>(int reverseHillChance) where T : struct, Enum
    {
        var value = Host.Random.Range(0, 100) < reverseHillChance ? 1 : 0;
        return (T)Enum.ToObject(typeof(T), value);
    }

    private void SetDefaultParams() => Stantions.Clear();

    private void SelectRegionParallax(List<RailRoad>? path)
    {
        if (path == null)
            return;
        SelectRegionParallax(path.Select(RouteRail.From).ToList());
    }

    private void SelectRegionParallax(List<RouteRail> rails)
    {
        InitializeRegions(rails);
        foreach (var p in ParallaxPrefabs)
        {
            foreach (var r in regionsForMission)
            {
                if (r.type != p.type || parallaxe_instanses.Any(x => x.region_Type == r.type))
                    continue;
                var set = Host.Instantiate(p.prefab!);
                // A copy lands beside its template; the set stands at the scene's root.
                set.Transform.SetParent(null);
                parallaxe_instanses.Add(set.GetComponent<Prlx_layer_gen>()!);
            }
        }
        var first = regionsForMission[0].type;
        foreach (var set in parallaxe_instanses)
            set.GameObject.SetActive(set.region_Type == first);
    }

    private void InitializeRegions(List<RouteRail> rails)
    {
        regionsForMission = new List<RegionData>();
        for (var r = 0; r < rails.Count; r++)
            for (var i = r == 0 ? 0 : 1; i < rails[r].regions.Count; i++)
                regionsForMission.Add(_mapInfoService!.GetRegionByType(rails[r].regions[i])!);
        SetStartRegion(0);
    }

    private void InitializeParallax()
    {
        foreach (var set in parallaxe_instanses)
            set.Initialize(gamePlayCamera!);
    }

    private void CheckParallaxForEx()
    {
        Log.Info("Level generator: Ошибка активации нужного параллакса. первого региона не существует. активируем первый параллакс", this);
        if (parallaxe_instanses.Count > 0 && parallaxe_instanses[0].GetMaterial() is { } material)
            fogStantion?.setFog(material);
    }

    private void SetOcclusion()
    {
        OcclusionObjects.AddRange(LastsChunks);
        GetComponent<OcclusionCulling>()?.BakeOcclusion(OcclusionObjects);
    }
}
