using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo.Neighbours;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using Scripts.Cargo_loading;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Cargo;

/// <summary>
/// Turns the mission into the material of the loading scene: the cargo kind, the weight asked of each car,
/// crane or hand loading, and for hand cargo the groups of pieces brought in one at a time.
/// </summary>
public partial class Spawn_place : InitializableWindow
{
    /// <summary>The localisation term of the tonnes unit, used by every weight text of the scene.</summary>
    public const string TONS_TERM = "Тоны";

    /// <summary>The physics layer of hand pieces.</summary>
    public const int PieceLayer = 4;

    private const float GroupSlideSeconds = 1f;
    private const int PiecesBehind = -8;
    private const int PiecesInFront = 30;
    private const float PieceWeightMargin = 0.0001f;

    public Transform? spawnPlace_start;
    public Transform? spawnPlace_finish;

    /// <summary>The crane hopper's drop point; the spawn point of bulk and small bulk.</summary>
    public Transform? bulk_spawn;

    /// <summary>Switched off for bulk cargo.</summary>
    public List<GameObject> returners = new();

    /// <summary>Shown for crane kinds, hidden for hand kinds.</summary>
    public List<GameObject> _manipulatorArea = new();

    public Train_car_manager? train_Car_Manager;
    public Manipulator? manipulator;
    public CargoTouchController? touchController;
    public IArrowIndicator? arrow;

    /// <summary>The request text; copied to the load label after automatic loading.</summary>
    public ITextLabel? RequestCargo_t;

    public ILocalization? localization;

    public MissionInfo? missionInfo;

    /// <summary>The mission's cargo id; -1 becomes 0 after the lookup.</summary>
    public int Id_cargo = -1;

    public CargoType? selectedCargo;

    /// <summary>Car-loads not yet handed to a car.</summary>
    public float allCargoWeight;

    /// <summary>The mission's amount in car-loads.</summary>
    public float startCargoWeight;

    /// <summary>Weight asked of the current car, in weight units.</summary>
    public float currentRequestedWeight = 2;

    /// <summary>Weight of all hand pieces spawned so far.</summary>
    public float allWeight;

    /// <summary>Hand pieces still to be spawned.</summary>
    public int AllCountCargo;

    /// <summary>The current piece group.</summary>
    public Transform? cargoPosition;

    /// <summary>Pieces spawned and not yet all gone.</summary>
    public List<Rigidbody2D> cargos = new();

    /// <summary>A group is being spawned or is sliding in.</summary>
    public bool isMove;

    /// <summary>The drawn variants, one per car-load (multi-variant cargo only).</summary>
    public List<int>? generatedIds;

    private CancellationTokenSource? cts;
    private IMissionService? _missionService;
    private ITrainInfoService? _trainInfoService;
    private IStaticDataService? _staticData;

    private static float Max => TableService.InfoTable?.MaxWeightCargoInOneCar ?? 2f;

    private cargoType Kind => selectedCargo?.type ?? cargoType.bulk;

    public override async Task Initialize()
    {
        await base.Initialize();
        _missionService = AllServices.Container.Single<IMissionService>();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _staticData = AllServices.Container.Single<IStaticDataService>();
        missionInfo = _missionService.GetSelectedMission();
        _trainInfoService.GetTrainCurrentData().TrainCars.Clear();

        Id_cargo = missionInfo.cargoId;
        selectedCargo = _trainInfoService.GetCargoTypeById(Id_cargo);
        if (Kind == cargoType.multipleVariants)
            DrawVariants();
        allCargoWeight = startCargoWeight = missionInfo.percent_cargo;
        arrow?.Initialize(Max * (_trainInfoService.GetTrain(-1)?.maxWagonCount ?? 1));
        if (Id_cargo == -1)
            Id_cargo = 0;
        if (Kind is cargoType.manipulator or cargoType.manipulator_door)
            AllCountCargo = (int)MathF.Round(startCargoWeight * CarPlaces(-1), MidpointRounding.ToEven);

        CheckIsCargoEnd(true);
        if (RequestCargo_t != null)
            RequestCargo_t.Text = GetAllCargoNeed();

        var crane = IsManipulatorRequired();
        if (!crane)
            touchController?.Initialize(_staticData);
        foreach (var area in _manipulatorArea)
            area.SetActive(crane);
        manipulator?.SetManipulatorType(Kind, Id_cargo);
        if (Kind is cargoType.bulk or cargoType.bulk_small)
            spawnPlace_start = bulk_spawn;

        await SpawnCargo();
    }

    /// <summary>
    /// Computes the request of the next car: one car-load, or what is left when that is less; with
    /// <paramref name="withMinus"/> the car-load is also taken off what is left. True when nothing is left.
    /// </summary>
    public bool CheckIsCargoEnd(bool withMinus)
    {
        var r = allCargoWeight < 1 ? allCargoWeight : 1;
        if (withMinus)
            allCargoWeight = allCargoWeight < 1 ? 0 : allCargoWeight - 1;
        currentRequestedWeight = r * Max;
        if (currentRequestedWeight > 0)
            return false;
        Log.Info("Больше груза нет!");
        return true;
    }

    /// <summary>The mission's weight in weight units.</summary>
    public float GetMissionWeight() => startCargoWeight * Max;

    /// <summary>The mission's weight as the player reads it, in tonnes.</summary>
    public string GetAllCargoNeed() => CargoTonnes.Text(GetMissionWeight(), localization);

    /// <summary>Drops one bulk piece from the hopper, a little to either side and turned at random.</summary>
    public void SpawnBulkCargo()
    {
        if (selectedCargo == null || spawnPlace_start == null)
            return;
        var at = spawnPlace_start.Position + new Vector2(Host.Random.Range(-0.1f, 0.1f), 0);
        var piece = Host.Instantiate(selectedCargo.prefab, null, at, Host.Random.Range(0, 360));
        if (piece.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Mass = selectedCargo.weight;
            body.AddForce(new Vector2(0, -1));
        }
    }

    /// <summary>For multi-variant cargo the car shows, and its record keeps, the variant of the current group.</summary>
    public void CheckCargo(TrainCar_controller car, TrainCarCargoSettings record)
    {
        if (Kind != cargoType.multipleVariants || selectedCargo == null)
            return;
        if (car.cargo_Save_Trigger is Cargo_save_multiple variants)
            variants.id = selectedCargo.generatedID;
        record.savedId = selectedCargo.generatedID;
    }

    /// <summary>Every picture of the current group is drawn behind the cars (-8) or in front of them (30).</summary>
    public void SetCargoSortOrder(bool toBehind)
    {
        if (cargoPosition == null || cargoPosition.GameObject.IsDestroyed)
            return;
        foreach (var picture in cargoPosition.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            picture.SortingOrder = toBehind ? PiecesBehind : PiecesInFront;
    }

    public void HideCargo() => cargoPosition?.GameObject.SetActive(false);

    public int GetCargoId() => selectedCargo?.id ?? 0;

    public string GetCarPrefab() => selectedCargo?.car_prefab ?? "";

    public float GetWeightCargo() => selectedCargo?.weight ?? 0;

    public bool IsMulti(out List<int>? ids)
    {
        ids = generatedIds;
        return generatedIds != null;
    }

    /// <summary>Starts the car-load counters again from the mission.</summary>
    public void GetCurrentCargo() => allCargoWeight = startCargoWeight = missionInfo?.percent_cargo ?? 0;

    /// <summary>Bulk, liquid and small bulk go by crane.</summary>
    public bool IsManipulatorRequired() => Kind is cargoType.bulk or cargoType.liquid or cargoType.bulk_small;

    public void ToggleReturners(bool active)
    {
        foreach (var returner in returners)
            returner.SetActive(active);
    }

    protected override void OnDestroy() => cts?.Cancel();

    /// <summary>One variant per car-load; the piece total is the sum of the drawn variants' places.</summary>
    private void DrawVariants()
    {
        AllCountCargo = 0;
        generatedIds = new List<int>();
        for (var p = missionInfo!.percent_cargo; p > 0; p -= 1)
        {
            var id = selectedCargo!.GenerateId(Host.Random);
            generatedIds.Add(id);
            AllCountCargo += CarPlaces(id);
        }
    }

    /// <summary>The cargo places of the car template for a variant (-1: the template's own), read from an inert copy.</summary>
    private int CarPlaces(int variant)
    {
        if (selectedCargo == null || !Host.Templates.Contains(selectedCargo.car_prefab))
            return 0;
        var holder = new GameObject(Host, "CarPlaces");
        holder.SetActive(false);
        try
        {
            var car = Host.Instantiate(selectedCargo.car_prefab, holder.Transform);
            if (car.GetComponentInChildren<Cargo_save_multiple>(includeInactive: true) is { } variants)
                return variants.GetCurrentCount(variant);
            return car.GetComponentInChildren<TrainCar_controller>(includeInactive: true)?.cargo_tr?.ChildCount ?? 0;
        }
        finally
        {
            Host.Destroy(holder);
        }
    }
}
