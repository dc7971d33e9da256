/*
 * Handles pieces tagged "Cargo" in its trigger zone, both on entry and while they stay. With Bulk
 * set and the hopper object active, a piece is destroyed after half a second. Otherwise, with
 * Mapinulator set, a piece whose returner is active is sent home at once.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;
using Scripts.Cargo_loading;

namespace CodeBase.Logic.Cargo;

/// <summary>A zone that clears spilled bulk (while the hopper is on the crane) and sends dropped hand pieces home.</summary>
public class CargoDestroyer : Component, ITriggerHandler2D, ITriggerStayHandler2D
{
    private const float BulkRemoveSeconds = 0.5f;

    public Manipulator? manipulator;

    /// <summary>Remove spilled bulk.</summary>
    public bool Bulk;

    /// <summary>Return hand pieces.</summary>
    public bool Mapinulator;

    /// <summary>The last piece handled.</summary>
    public CargoReturner? returner;

    /// <summary>
    /// Pieces waiting out the delay; stay events repeat, and without this set each one would start
    /// another removal of the same piece.
    /// </summary>
    private readonly HashSet<GameObject> _leaving = new();

    public void OnTriggerEntered(Collider2D other) => OnTriggerStayed(other);

    public void OnTriggerStayed(Collider2D other)
    {
        var piece = other.GameObject;
        if (!piece.CompareTag(Cargo_save_trigger.CargoTag))
            return;
        if (Bulk && manipulator?.Bulk_go is { ActiveInHierarchy: true })
        {
            if (_leaving.Add(piece))
                RemoveLater(piece).Forget(Log);
        }
        else if (Mapinulator && piece.GetComponent<CargoReturner>() is { active: true } found)
        {
            returner = found;
            found.returnCargo();
        }
    }

    /// <summary>
    /// Leaving the zone does not call off a removal that has already started.
    /// </summary>
    public void OnTriggerExited(Collider2D other)
    {
    }

    private async Task RemoveLater(GameObject piece)
    {
        await MainLoop.Delay(BulkRemoveSeconds, cancellation: DestroyCancellationToken);
        _leaving.Remove(piece);
        Host.Destroy(piece);
    }
}
