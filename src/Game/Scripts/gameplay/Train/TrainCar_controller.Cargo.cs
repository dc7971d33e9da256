using System.Numerics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;

namespace Scripts.gameplay.Train;

/// <summary>
/// The car's cargo: the holder of the cargo objects it shows (or the variant lists of a variant trigger), its
/// load zones, the ghost places that mark where the next hand-placed piece goes, and doors that open and close.
/// </summary>
public partial class TrainCar_controller : Component
{
    private const float DoorTurnSeconds = 0.3f;
    private const float DoorSlideSeconds = 1.2f;
    private const float DoorTurnDegrees = 135f;
    private const float DoorSlideMetres = 2.25f;
    private const float GhostBlinkSeconds = 0.5f;
    private static readonly Color GhostColor = new(0, 255, 0, 128);

    /// <summary>The car's doors or hatches.</summary>
    public List<Transform> Door = new();

    /// <summary>Load-zone markers; a car with any is loaded into an area rather than into places.</summary>
    public List<GameObject> LoadZone = new();

    /// <summary>The material whose "_Fullnes" shows the fill level of a tank or hopper car; may be absent.</summary>
    public Material? CargoMaterialFuller;

    /// <summary>The picture of the loaded cargo, shown while the car is loaded in the loading scene; may be absent.</summary>
    public SpriteRenderer? CargoLoadedSprite;

    /// <summary>The car's cargo area, for distances when the car has load zones.</summary>
    public BoxCollider2D? cargoCollider;

    /// <summary>The car's cargo kind; it selects the door behaviour.</summary>
    public cargoType type;

    /// <summary>The car's icon kind.</summary>
    public WagonType wagonType;

    /// <summary>The car's cargo trigger, found on the car or its children when the car wakes.</summary>
    public Cargo_save_trigger? cargo_Save_Trigger;

    /// <summary>The cargo holder; its children are the cargo objects of a car without variants.</summary>
    public Transform? cargo_tr;

    /// <summary>Cargo objects filled by placement since the car was made.</summary>
    public int countCargo;

    /// <summary>An open car shows its cargo in the run.</summary>
    public bool isOpenType;

    /// <summary>Cargo objects counted by the last <see cref="SetCargo"/>.</summary>
    public int count;

    /// <summary>Closed local positions of the doors of a sliding-door car.</summary>
    public List<Vector2> localPos = new();

    /// <summary>The ghost places now shown.</summary>
    public List<CargoPlace> places = new();

    /// <summary>The cargo object the last ghost copies.</summary>
    public GameObject? current_cargo_go;

    public int countDraw;

    /// <summary>Ghosts made per drawing.</summary>
    public int countDrawMax = 1;

    /// <summary>A ghost place: the copy of the next cargo object, shown where it goes.</summary>
    public sealed record CargoPlace(GameObject ghost);

    protected override void Awake()
    {
        cargo_Save_Trigger = GetComponentInChildren<Cargo_save_trigger>(includeInactive: true);
        if (type == cargoType.manipulator_door)
            localPos = Door.Select(d => d.LocalPosition).ToList();
    }

    private Cargo_save_multiple? Variants => cargo_Save_Trigger as Cargo_save_multiple;

    /// <summary>The number of cargo objects of a variant (-1: the current one), or of the holder's children.</summary>
    public int GetCargoChildCount(int id) => Variants?.GetCurrentCount(id) ?? cargo_tr?.ChildCount ?? 0;

    /// <summary>The current variant's list, or the trigger's list of cargo objects.</summary>
    public List<GameObject> GetCargoChilds() => Variants?.GetListOfSelectedObj() ?? cargo_Save_Trigger?.GetCargo() ?? new List<GameObject>();

    public GameObject GetCargoChild(int i) => Variants != null ? Variants.GetSelectedObj(i) : cargo_tr!.GetChild(i).GameObject;

    /// <summary>Sets the variant (unless -1) and shows or hides its objects, then the holder.</summary>
    public void ChangeCargoActive(bool active, int id)
    {
        if (Variants != null)
        {
            if (id != -1)
                Variants.SetId(id);
            Variants.ChangeActive(active);
        }
        cargo_tr?.GameObject.SetActive(active);
    }

    /// <summary>Empties the car's body to its own weight and hides all but the last <paramref name="n"/> cargo objects.</summary>
    public void SetCargo(int n)
    {
        count = GetCargoChildCount(-1);
        if (count < n)
        {
            Log.Info("Невозможно добавить столько груза в один вагон. " + n + "/" + count);
            n = count;
        }
        if (rb != null && TableService.InfoTable != null)
            rb.Mass = TableService.InfoTable.WeightOneCar;
        for (var i = 0; i < count - n; i++)
            GetCargoChild(i).SetActive(false);
    }

    public void ShowLoadZone() => SetLoadZones(true);

    public void HideLoadZone() => SetLoadZones(false);

    private void SetLoadZones(bool active)
    {
        foreach (var zone in LoadZone)
            zone.SetActive(active);
    }

    /// <summary>Hatches of tank and hopper cars turn open; sliding doors slide open; other cars have none to open.</summary>
    public void OpenDoor()
    {
        if (type is cargoType.liquid or cargoType.bulk_small)
            for (var i = 0; i < Door.Count; i++)
                Door[i].LocalRotateTo(i < Door.Count / 2 ? DoorTurnDegrees : -DoorTurnDegrees, DoorTurnSeconds);
        else if (type == cargoType.manipulator_door)
            foreach (var door in Door)
                door.LocalMoveX(door.LocalPosition.X + DoorSlideMetres, DoorSlideSeconds);
    }

    /// <summary>Hides the load zones and closes the doors; the callback runs once they are shut (at once without doors to move).</summary>
    public void CloseDoor(Action? callback) => CloseDoorAsync(callback).Forget(Log);

    private async Task CloseDoorAsync(Action? callback)
    {
        HideLoadZone();
        var closing = new List<Task<bool>>();
        if (type is cargoType.liquid or cargoType.bulk_small)
            closing.AddRange(Door.Select(d => d.LocalRotateTo(0f, DoorTurnSeconds).AwaitCompletion()));
        else if (type == cargoType.manipulator_door)
            closing.AddRange(Door.Select((d, i) => d.LocalMoveX(localPos[i].X, DoorSlideSeconds).AwaitCompletion()));
        // One by one rather than WhenAll, whose own continuation would hop through the thread pool.
        foreach (var door in closing)
            await door;
        callback?.Invoke();
    }

    /// <summary>
    /// Shows ghost copies of the next hidden cargo objects (<see cref="countDrawMax"/> of them); tank and hopper
    /// cars draw none, and a car with load zones shows those instead.
    /// </summary>
    public void DrawCargoPlace()
    {
        countDraw = countDrawMax;
        if (type is cargoType.liquid or cargoType.bulk_small)
            return;
        if (LoadZone.Count > 0)
        {
            ShowLoadZone();
            return;
        }
        foreach (var piece in GetCargoChilds())
        {
            if (piece.ActiveSelf || piece.IsDestroyed)
                continue;
            var ghost = Host.Instantiate(piece, cargo_tr, piece.Transform.Position, piece.Transform.Rotation);
            ghost.SetActive(true);
            Blink(ghost);
            places.Add(new CargoPlace(ghost));
            current_cargo_go = piece;
            if (countDraw-- == 1)
                break;
        }
        countDraw = countDrawMax;
    }

    /// <summary>Shows every hidden cargo object, one ghost going for each.</summary>
    public void FillCargo()
    {
        foreach (var piece in GetCargoChilds())
        {
            if (piece.ActiveSelf || piece.IsDestroyed)
                continue;
            piece.SetActive(true);
            RemoveFirstGhost();
        }
    }

    /// <summary>
    /// Shows the next hidden cargo object and counts the placed body's mass (destroying the body), or the given
    /// mass without a body; then clears the ghosts, and open cars draw the next one.
    /// </summary>
    public void AddCargoToPlace(Rigidbody2D? body, float mass)
    {
        var next = GetCargoChilds().FirstOrDefault(p => !p.ActiveSelf && !p.IsDestroyed);
        if (next != null)
        {
            countCargo++;
            next.SetActive(true);
            if (body != null)
            {
                // The trigger may have counted the loose piece already; it leaves the trigger only at the next
                // step, too late if this placement fills the car, so it is taken off before the placement counts.
                foreach (var collider in body.GameObject.GetComponents<Collider2D>())
                    cargo_Save_Trigger?.removeCargo(collider);
                cargo_Save_Trigger?.AddWeight(body.Mass);
                Host.Destroy(body.GameObject);
            }
            else
                cargo_Save_Trigger?.AddWeight(mass);
            RemoveFirstGhost();
        }
        foreach (var place in places)
            Host.Destroy(place.ghost);
        places.Clear();
        if (wagonType is WagonType.CargoSmallOpen or WagonType.CargoBigOpen)
            DrawCargoPlace();
    }

    /// <summary>The ghost's first picture, green at half opacity, fades to full and back every 0.5 s without end.</summary>
    private void Blink(GameObject ghost)
    {
        if (ghost.GetComponentInChildren<SpriteRenderer>() is not { } picture)
            return;
        picture.Color = GhostColor;
        Host.Tweens.Sequence(picture)
            .Append(Host.Tweens.FadeTo(null, () => picture.Color, c => picture.Color = c, 1f, GhostBlinkSeconds))
            .Append(Host.Tweens.FadeTo(null, () => picture.Color, c => picture.Color = c, 0.5f, GhostBlinkSeconds))
            .SetLoops(-1);
    }

    private void RemoveFirstGhost()
    {
        if (places.Count == 0)
            return;
        Host.Destroy(places[0].ghost);
        places.RemoveAt(0);
    }

    /// <summary>
    /// How far a dragged piece is from where it may go: from its box or capsule to the car's cargo area when the
    /// car has load zones, else to the nearest ghost place (0 inside the cargo area while a place is free);
    /// +infinity when there is none or the body has neither collider.
    /// </summary>
    public float GetMinPlaceDistance(Rigidbody2D body)
    {
        if (body.GetComponent<BoxCollider2D>() is { } box)
            return GetMinDistanceForBoxCollider(box);
        if (body.GetComponent<CapsuleCollider2D>() is { } capsule)
            return GetMinDistanceForCapsuleCollider(capsule);
        Log.Error("Rigidbody2D does not have a BoxCollider2D or CapsuleCollider2D component.");
        return float.PositiveInfinity;
    }

    private bool UsesLoadArea => LoadZone.Count > 0 && cargoCollider is { IsActiveAndEnabled: true };

    private float GetMinDistanceForBoxCollider(BoxCollider2D box)
    {
        var centre = box.Transform.Position + box.Offset;
        var half = box.Size * Vector2.Abs(box.Transform.LossyScale) / 2f;
        if (LoadZone.Count > 0 && cargoCollider != null)
        {
            if (!UsesLoadArea)
                return float.PositiveInfinity;
            var point = cargoCollider.ClosestPoint(centre);
            return Vector2.Distance(point, GetClosestPointOnBounds(centre, half, point));
        }
        if (places.Count > 0 && InCargoArea(centre))
            return 0;
        var best = float.PositiveInfinity;
        foreach (var place in places)
        {
            var p = place.ghost.Transform.Position;
            best = MathF.Min(best, Vector2.Distance(p, GetClosestPointOnBounds(centre, half, p)));
        }
        return best;
    }

    private float GetMinDistanceForCapsuleCollider(CapsuleCollider2D capsule)
    {
        var position = capsule.Transform.Position;
        if (LoadZone.Count > 0 && cargoCollider != null)
            return UsesLoadArea ? Vector2.Distance(position, cargoCollider.ClosestPoint(position)) : float.PositiveInfinity;
        if (places.Count > 0 && InCargoArea(position))
            return 0;
        var best = float.PositiveInfinity;
        foreach (var place in places)
            best = MathF.Min(best, Vector2.Distance(position, place.ghost.Transform.Position));
        return best;
    }

    // A piece let go anywhere over the car's floor goes to its next place rather than lying loose between the
    // places, counted by the trigger but off them.
    private bool InCargoArea(Vector2 point)
    {
        if (cargoCollider is not { IsActiveAndEnabled: true } area)
            return false;
        var local = point - area.Transform.Position - area.Offset;
        var half = area.Size * Vector2.Abs(area.Transform.LossyScale) / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    /// <summary>The point clamped into the box of that centre and half size.</summary>
    public static Vector2 GetClosestPointOnBounds(Vector2 centre, Vector2 half, Vector2 point) =>
        Vector2.Clamp(point, centre - half, centre + half);
}
