using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace Art.Train;

/// <summary>The chimney's smoke: thin at idle, thick under power, and blown back by the speed.</summary>
public sealed class ChimneySmoke : Component, IUpdatable
{
    public const float IdleRate = 3;
    public const float FullRate = 22;

    public TrainController? train;
    public ParticleSystem? smoke;

    public void Update()
    {
        if (train == null || smoke == null)
            return;
        var dead = train.detailsData.engine.currentHp <= 0;
        smoke.RateOverTime = dead ? IdleRate * 2 : IdleRate + (FullRate - IdleRate) * train.TargetSpeed;
        smoke.Gravity = new System.Numerics.Vector2(-0.4f - train.currentSpeed * 0.25f, 0.3f);
    }
}
