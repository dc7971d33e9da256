using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace Scripts.gameplay.UI;

/// <summary>
/// A swamp-water zone that slows the train: every body in it takes a linear damping that grows with the
/// locomotive's number of cars, and gets <see cref="linerDragOld"/> back when it leaves. Only the zones the route
/// lays (marked live) work.
/// </summary>
public class SwampWaterSplash : Component, ITriggerHandler2D, ITriggerStayHandler2D
{
    public BoxCollider2D? thisCollider;

    /// <summary>The zone is live (the route generator marks the zones it lays).</summary>
    public bool isGenereal;

    /// <summary>Damping with no cars and with ten cars or more.</summary>
    public (float x, float y) linerDragMinMax = (1, 3);

    /// <summary>Damping restored on exit.</summary>
    public float linerDragOld;

    public TrainController? connectedTrain;

    private ITrainInfoService? _trainInfoService;

    protected override void Start()
    {
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        if (isGenereal)
            return;
        Enabled = false;
        if (thisCollider != null)
            thisCollider.Enabled = false;
    }

    public void OnTriggerEntered(Collider2D other)
    {
    }

    public void OnTriggerStayed(Collider2D other)
    {
        if (!Enabled)
            return;
        if (connectedTrain == null && _trainInfoService != null && _trainInfoService.TryGetCurrentTrainController(out var current))
            connectedTrain = current as TrainController;
        var body = other.AttachedRigidbody;
        if (body == null || connectedTrain == null)
            return;
        body.LinearDamping = Util.Remap(0, 10, linerDragMinMax.x, linerDragMinMax.y, connectedTrain.TrainCars.Count);
    }

    public void OnTriggerExited(Collider2D other)
    {
        if (Enabled && other.AttachedRigidbody is { } body)
            body.LinearDamping = linerDragOld;
    }
}
