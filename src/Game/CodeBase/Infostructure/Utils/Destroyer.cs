using System.Collections;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Utils;

/// <summary>Removes its object a while after the object starts, in game time or in real time.</summary>
public class Destroyer : Component
{
    /// <summary>Seconds before the object is removed.</summary>
    public float time = 1f;

    /// <summary>Counts the delay in real time (on through a pause) rather than game time.</summary>
    public bool realtime;

    protected override void Start()
    {
        if (realtime)
            StartRoutine(DestroyAfterRealtime());
        else
            DestroyAfterGameTime().Forget(Log);
    }

    private async Task DestroyAfterGameTime()
    {
        await MainLoop.Delay(time, DelayTime.Scaled, DestroyCancellationToken);
        Host.Destroy(GameObject);
    }

    private IEnumerator DestroyAfterRealtime()
    {
        yield return new WaitForSecondsRealtime(time);
        Host.Destroy(GameObject);
    }
}
