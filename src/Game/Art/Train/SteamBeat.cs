using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace Art.Train;

/// <summary>
/// The steam engine's beat: a puff every half turn of the driving wheel, ended a third of the way to the next,
/// so the puffs and their sound come faster as the wheels turn faster.
/// </summary>
public sealed class SteamBeat : Component, IUpdatable
{
    /// <summary>Degrees of wheel turn between two puffs.</summary>
    public const float PuffEvery = 180;

    public TrainController? train;
    public Rigidbody2D? wheel;

    private float turned;
    private bool puffing;

    public void Update()
    {
        if (train == null || wheel == null || wheel.IsDestroyed)
            return;
        turned += Math.Abs(wheel.AngularVelocity) * Time.DeltaTime;
        if (puffing && turned >= PuffEvery / 3)
        {
            train.ChoohListener2();
            puffing = false;
        }
        if (turned < PuffEvery)
            return;
        turned %= PuffEvery;
        train.ChoohListener();
        puffing = true;
    }
}
