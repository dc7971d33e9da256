using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace CodeBase.Logic.Cargo;

/// <summary>A standalone zone counting the "Cargo" pieces inside it; ready again when none is left.</summary>
public class Spawner : Component, ITriggerHandler2D
{
    public int cur_count_obj;

    public bool isReady = true;

    public void OnTriggerEntered(Collider2D other)
    {
        if (other.GameObject.CompareTag(Cargo_save_trigger.CargoTag))
            cur_count_obj++;
    }

    public void OnTriggerExited(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Cargo_save_trigger.CargoTag))
            return;
        cur_count_obj--;
        if (cur_count_obj <= 0)
            isReady = true;
    }
}
