/*
 * Spawns one display copy of each locomotive that has a prefab and moves a selection through them
 * in a ring. Initialize must finish first, because SpawnTrains fills the trains and renderers
 * lists that the rest indexes. SelectStartTrain then lays out the opening view, and each
 * ChangeTrain call picks a new entry, puts it at X 0, places its neighbours around it and hands
 * over to SelectTrain. That starts the Rescale routine, which derives scale and transparency from
 * how far the camera still has to travel to 0. The step's state lives in the fields last, next and
 * pos, which Rescale reads on later frames.
 */
using System.Collections;
using System.Numerics;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace CodeBase.Infostructure.Services.TrainSelectService;

/// <summary>
/// The workshop's carousel of every locomotive: spawned once, hidden, then laid out around the chosen entry with
/// its two neighbours half transparent, stepped by the arrows with the camera following. An entry's index is its
/// record's sorting id.
/// </summary>
public class TrainSelect : InitializableWindow
{
    /// <summary>Steps the arrow search takes past skipped entries before it stops where it is.</summary>
    public const int SkipSearchLimit = 15;

    /// <summary>How far the camera may be from the chosen entry for the rescaling to finish, metres.</summary>
    public const float SettleDistance = 0.1f;

    public Transform? trainContainer;
    /// <summary>
    /// Runs parallel to renderers: both lists get their entry in the same spawn step, so one index
    /// serves both and they must be changed together.
    /// </summary>
    public readonly List<Transform> trains = new();
    public readonly List<TrainRenderer> renderers = new();
    public WorkshopCamera? cineCamera;
    public GameObject? backGround;

    /// <summary>Spawn spacing and the fixed part of the gap between neighbours.</summary>
    public Vector3 delta_X = new(5, 0, 0);

    /// <summary>The scale a spawned entry gets before its base scale is taken: the size of the chosen entry.</summary>
    public float displayScale = 1.15f;

    /// <summary>Carousel indices the arrows skip: store-only locomotives the player does not own.</summary>
    public readonly List<int> skippingIDs = new();

    /// <summary>
    /// Index of the neighbour beyond the chosen entry, as found by FarNeighbour; −1 when there is
    /// none to show. It is copied to next for Rescale.
    /// </summary>
    public int select;
    /// <summary>
    /// Counts the skipped entries passed in the current arrow step, which bounds the search.
    /// </summary>
    public int adjust;
    /// <summary>
    /// The camera focus at the start of a step; its X is the full distance that Rescale measures
    /// progress against.
    /// </summary>
    public Vector2 pos;
    public int next = -1;
    /// <summary>
    /// The entry chosen before the current step, or −1 when that index was not valid, in which case
    /// Rescale ends at once.
    /// </summary>
    public int last = -1;
    public float lastS;
    public float selS;

    private ITrainInfoService? _trainInfoService;
    private IGameFactory? _gameFactory;
    /// <summary>
    /// Belongs to the latest Rescale routine; replaced on each selection.
    /// </summary>
    private CancellationTokenSource? cts;

    /// <summary>Set by the game factory when it creates the carousel's template.</summary>
    public IGameFactory? gameFactory
    {
        get => _gameFactory;
        set => _gameFactory = value;
    }

    public override async Task Initialize()
    {
        await base.Initialize();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        // A factory already set through the property is kept; the container is asked only when
        // there is none.
        _gameFactory ??= AllServices.Container.Single<IGameFactory>();
        await SpawnTrains();
    }

    public void ShowTrains()
    {
        backGround?.SetActive(true);
        ChangeTrainsVisible(true);
        if (cineCamera != null)
            cineCamera.GameObject.SetActive(true);
    }

    public void HideTrains()
    {
        backGround?.SetActive(false);
        ChangeTrainsVisible(false);
        if (cineCamera != null)
            cineCamera.GameObject.SetActive(false);
    }

    public void ChangeTrainsVisible(bool visible)
    {
        foreach (var train in trains.Where(t => !t.GameObject.IsDestroyed))
            train.GameObject.SetActive(visible);
    }

    /// <summary>Turns a locomotive id into its carousel index and lays that entry out with both neighbours.</summary>
    public void SelectStartTrain(ref int selected)
    {
        // The parameter comes in as a locomotive id and goes out as a carousel index. If no entry
        // has that id, the number itself is treated as an index and wrapped, so 40 among 12
        // entries becomes 0.
        ChangeTrainsVisible(false);
        for (var i = 0; i < trains.Count; i++)
        {
            if (Controller(i)?.id_data == selected)
            {
                selected = i;
                // Stopping here matters: selected now holds an index, and a later entry whose id
                // equals that index would match again.
                break;
            }
        }
        if (trains.Count == 0)
            return;
        selected = AdjustSelectedId(selected);
        var previous = AdjustSelectedId(selected - 1);
        var following = AdjustSelectedId(selected + 1);
        var chosen = trains[selected];
        Show(previous, following, selected);
        chosen.Position = chosen.Position with { X = 0 };
        chosen.LocalScale = renderers[selected].baseScale;
        if (following != selected)
        {
            trains[following].LocalScale = Vector2.One;
            trains[following].Position = trains[following].Position with { X = GetNewPositionVector(selected, following).X };
        }
        // With only two entries both neighbours are the same one, which then stands on the right
        // alone.
        if (previous != selected && previous != following)
        {
            trains[previous].LocalScale = Vector2.One;
            trains[previous].Position = trains[previous].Position with { X = -GetNewPositionVector(previous, selected).X };
        }
        // The chosen entry is set last, so that it ends fully opaque even when it is its own
        // neighbour in a carousel of one.
        renderers[previous].SetAlpha(0.5f);
        renderers[following].SetAlpha(0.5f);
        renderers[selected].SetAlpha(1f);
        FollowEntry(selected);
    }

    /// <summary>One arrow step: the left arrow passes +1, the right arrow −1.</summary>
    public void ChangeTrain(int plus, ref int selected)
    {
        adjust = 0;
        ChangeTrainsVisible(false);
        var n = trains.Count;
        if (n == 0)
            return;
        // Worked example: with 4 chosen and plus = 1, entry 3 becomes the chosen one at X 0, entry
        // 4 moves to +gap and entry 2, if not skipped, to −gap. With plus = −1 the sides are
        // mirrored.
        last = selected;
        selected = AdjustSelectedId(last - plus);
        while (skippingIDs.Contains(selected) && adjust < SkipSearchLimit)
        {
            selected = AdjustSelectedId(selected - plus);
            adjust++;
        }

        var chosen = trains[selected];
        chosen.GameObject.SetActive(true);
        chosen.Position = chosen.Position with { X = 0 };
        if (last >= 0 && last < n)
        {
            var previous = trains[last];
            previous.GameObject.SetActive(true);
            previous.LocalScale = renderers[last].baseScale;
            previous.Position = previous.Position with { X = GetNewPositionVector(last, selected).X * plus };
            select = FarNeighbour(selected, plus);
            if (select >= 0)
            {
                var far = trains[select];
                far.GameObject.SetActive(true);
                far.LocalScale = Vector2.One;
                far.Position = far.Position with { X = GetNewPositionVector(select, selected).X * -plus };
            }
            // The chosen entry has just been moved to X 0, so the camera is put on the previous
            // entry's new place; the view then travels from there to 0.
            cineCamera?.ForceFocus(previous.Position.X);
        }
        else
        {
            last = -1;
        }

        next = select;
        SelectTrain(selected);
    }

    public void CheckSkippingId()
    {
        if (_trainInfoService == null)
            return;
        // Drops the indices whose locomotive is now open. An index past the spawned entries, or
        // one without a controller, stays in the list.
        skippingIDs.RemoveAll(index => index < trains.Count && Controller(index) is { } c && _trainInfoService.IsTrainOpen(c.id_data));
    }

    public void RemoveSkipId(int id)
    {
        // Takes a locomotive id, while the list holds carousel indices, hence the detour through
        // the record's sorting id.
        if (_trainInfoService?.GetTrain(id) is { } record)
            skippingIDs.Remove(record.sorting_id);
    }

    public TrainController? GetTrainControllerBySelectedID(int index) =>
        index >= 0 && index < trains.Count ? Controller(index) : null;

    public TrainController? GetTrainControllerByIdData(int id)
    {
        for (var i = 0; i < trains.Count; i++)
        {
            if (Controller(i) is { } controller && controller.id_data == id)
                return controller;
        }
        return null;
    }

    /// <summary>The camera stops following and is put at the entry at once.</summary>
    public void FinishTweens(int index)
    {
        if (cineCamera == null)
            return;
        // Only the camera is stopped: a running Rescale is not cancelled and ends by itself once
        // the focus reads close to 0.
        cineCamera.Follow = null;
        if (index >= 0 && index < trains.Count)
            cineCamera.ForceFocus(trains[index].Position.X);
    }

    /// <summary>Wraps an index below 0 to the last index and one above the last to 0.</summary>
    public int AdjustSelectedId(int index)
    {
        // Any overshoot lands on an end, not on a remainder: with 12 entries both −1 and −3 give
        // 11. Callers rule out an empty carousel before using the result as an index.
        if (index < 0)
            return trains.Count - 1;
        if (index > trains.Count - 1)
            return 0;
        return index;
    }

    /// <summary>The gap between two neighbours: the spacing plus half the body width of each, truncated to whole metres.</summary>
    public Vector3 GetNewPositionVector(int a, int b)
    {
        // For example, a spacing of 5 with half widths 3.4 and 2.9 adds up to 11.3 and gives 11.
        // The order of the two indices makes no difference.
        var half = HalfBodyWidth(a) + HalfBodyWidth(b);
        return new Vector3(MathF.Truncate(delta_X.X + half), delta_X.Y, delta_X.Z);
    }

    protected override void OnDestroy()
    {
        cts?.Cancel();
        cts?.Dispose();
    }

    /// <summary>
    /// An ordinary failure is logged and stops the spawning: entries made so far stay, without
    /// stored colours, and are still hidden at the end. A cancellation passes on to the caller
    /// instead.
    /// </summary>
    private async Task SpawnTrains()
    {
        if (_trainInfoService == null || _gameFactory == null)
            return;
        var records = _trainInfoService.Trains.OrderBy(t => t.sorting_id).ToList();
        var spawned = true;
        try
        {
            for (var i = 0; i < records.Count; i++)
            {
                // Each locomotive is a whole template with its bodies: the set-up goes on in the next frame once
                // this one has worked its share.
                await MainLoop.NextFrameIfLong(Initializator.SetUpShareSeconds, DestroyCancellationToken);
                // Relies on sorting ids running 0, 1, 2 and so on without gaps, so that records[s]
                // and records[i] are the same record.
                var s = records[i].sorting_id;
                var record = records[s];
                if (string.IsNullOrEmpty(record.prefab))
                    continue;
                if (record.isFromStoreOnly && !_trainInfoService.IsTrainOpen(records[i].id_data))
                    skippingIDs.Add(s);
                var origin = trainContainer?.Position ?? Vector2.Zero;
                // A temporary row with twice the spacing, so entry 3 starts 30 metres from the
                // origin; the layout methods set the X of the entries they show.
                var created = _gameFactory.CreateTrainPrefab(record.prefab, origin + new Vector2(delta_X.X * 2 * i, delta_X.Y), 0, trainContainer);
                created.Transform.LocalScale = new Vector2(displayScale);
                trains.Add(created.Transform);
                // The scale must be set before this line, since the value read here becomes the
                // base scale that the chosen entry returns to.
                renderers.Add(new TrainRenderer(created.Transform.LocalScale, created.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)));
                SetUpController(created.GetComponent<TrainController>(), records[i]);
                foreach (var body in created.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
                {
                    // A kinematic body is not pulled by gravity or forces but still moves with its
                    // velocity, so both settings are needed for the entry to stay where the layout
                    // puts it.
                    body.BodyType = RigidbodyType2D.Kinematic;
                    body.Velocity = Vector2.Zero;
                }
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error("Ошибка при респавне поездов в момент их создания");
            Log.Exception(e, this);
            spawned = false;
        }

        if (spawned)
            ColorTrains();
        ChangeTrainsVisible(false);
    }

    /// <summary>
    /// Turns a spawned locomotive into a display piece: its controller is disabled, the second body
    /// of a double train hidden, and the record's standard colours applied. The id written at the
    /// end is what the lookups by id compare against.
    /// </summary>
    private void SetUpController(TrainController? controller, Train_data_sm record)
    {
        if (controller == null)
            return;
        controller.Enabled = false;
        if (controller.smokeControllers.Count > 0)
            controller.smokeControllers[0].Initialize(controller, true);
        if (controller.isDoubleTrain && controller.trainRigidbodies.Count > 1)
            controller.trainRigidbodies[1].GameObject.SetActive(false);
        controller.SetColorBody(record.ColorBodyStandart);
        controller.SetColorSmoke(record.ColorSmokeStandart);
        controller.ResetBrokenWheels();
        controller.SetLight(false);
        controller.id_data = record.id_data;
    }

    /// <summary>
    /// Runs after all entries are spawned and replaces the standard colours with the stored ones,
    /// only for open locomotives that have a stored record.
    /// </summary>
    private void ColorTrains()
    {
        for (var i = 0; i < trains.Count; i++)
        {
            if (Controller(i) is not { } controller || _trainInfoService == null)
                continue;
            if (_trainInfoService.IsTrainOpen(controller.id_data) && _trainInfoService.TryGetStoredTrain(controller.id_data, out var stored) && stored != null)
            {
                controller.SetColorBody(stored.currentTrainColor);
                controller.SetColorSmoke(stored.currentSmokeColor);
            }
        }
    }

    /// <summary>The next entry past the chosen one that the arrows do not skip; −1 after a whole round of skipped entries.</summary>
    private int FarNeighbour(int selected, int plus)
    {
        // Walks in the same direction as the arrow step. The loop tries as many positions as there
        // are entries, so it ends even if all of them are skipped.
        var index = AdjustSelectedId(selected - plus);
        for (var steps = 0; steps < trains.Count; steps++)
        {
            if (!skippingIDs.Contains(index))
                return index;
            index = AdjustSelectedId(index - plus);
        }
        return -1;
    }

    private void SelectTrain(int selected)
    {
        selected = Math.Clamp(selected, 0, Math.Max(0, (_trainInfoService?.Trains.Count ?? trains.Count) - 1));
        // Must be read before the camera begins to follow the new entry, since it marks the start
        // of the movement.
        if (cineCamera != null)
            pos = new Vector2(cineCamera.FocusX, cineCamera.Transform.Position.Y);
        FollowEntry(selected);
        // The routine of an earlier step holds the old token, which still reports the cancellation
        // after its source is disposed, so it stops when next resumed and two steps do not write
        // scales against each other.
        cts?.Cancel();
        cts?.Dispose();
        cts = new CancellationTokenSource();
        StartRoutine(Rescale(selected, cts.Token));
    }

    /// <summary>
    /// Runs once per frame, driven by the camera and not by time: the two scales and alphas cross
    /// over as the focus nears 0, where the chosen entry stands.
    /// </summary>
    private IEnumerator Rescale(int selected, CancellationToken token)
    {
        if (last == -1 || cineCamera == null)
            yield break;
        var previous = renderers[last];
        var chosen = renderers[selected];
        var far = next >= 0 ? renderers[next] : null;
        while (true)
        {
            // Checked before anything is written, because last and next may already describe a
            // newer step.
            if (token.IsCancellationRequested)
                yield break;
            var x = cineCamera.FocusX;
            // Within this distance the scales are set to their exact final values, which the
            // interpolation only approaches.
            if (MathF.Abs(x) <= SettleDistance)
            {
                trains[last].LocalScale = Vector2.One;
                trains[selected].LocalScale = chosen.baseScale;
                if (next >= 0)
                    trains[next].LocalScale = Vector2.One;
                yield break;
            }
            // Falls from 1 at the start to 0 at the chosen entry; the clamp absorbs an overshoot
            // past 0, and the zero test avoids a division by zero. Halfway, with a base scale of
            // 1.15, both entries have scale 1.075 and alpha 0.75.
            var t = pos.X == 0 ? 0 : Math.Clamp(x / pos.X, 0, 1);
            lastS = (previous.baseScale.X - 1) * t + 1;
            trains[last].LocalScale = new Vector2(lastS);
            previous.SetAlpha(0.5f * t + 0.5f);
            selS = chosen.baseScale.X + (1 - chosen.baseScale.X) * t;
            trains[selected].LocalScale = new Vector2(selS);
            chosen.SetAlpha(1 - 0.5f * t);
            // In a carousel of two the far neighbour is the previous entry, whose fade this must
            // not overwrite.
            if (far != null && next != last && next != selected)
            {
                trains[next].LocalScale = Vector2.One;
                far.SetAlpha(0.5f);
            }
            yield return null;
        }
    }

    private void FollowEntry(int index)
    {
        if (cineCamera == null)
            return;
        cineCamera.Follow = trains[index];
        trains[index].GameObject.SetActive(true);
    }

    private void Show(params int[] indices)
    {
        foreach (var index in indices)
            trains[index].GameObject.SetActive(true);
    }

    /// <summary>
    /// Uses the first colour body only. An entry without a controller or colour bodies counts as 0
    /// wide, which leaves just the spacing and the other entry's half.
    /// </summary>
    private float HalfBodyWidth(int index)
    {
        var controller = Controller(index);
        if (controller == null || controller.ColorBodies.Count == 0)
            return 0;
        return controller.ColorBodies[0].Bounds.Size.X / 2;
    }

    /// <summary>
    /// Does no range check, so callers pass a valid index; the result is null when the entry has no
    /// controller.
    /// </summary>
    private TrainController? Controller(int index) => trains[index].GameObject.GetComponent<TrainController>();
}
