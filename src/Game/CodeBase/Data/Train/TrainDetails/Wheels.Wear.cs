using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>The wheels' wear: from each slide measurement, and the look of recent wear fading every 100 ms.</summary>
public partial class Wheels
{
    /// <summary>Back to full health, every wheel picture untinted and every collider's grip as on the template; the wear look is not restarted.</summary>
    public void Repair()
    {
        allHp = 100;
        foreach (var wheel in wheels)
        {
            if (wheel.spriteRenderer != null)
                wheel.spriteRenderer.Color = Color.White;
            if (wheel.collider2D != null)
                wheel.collider2D.Friction = wheel.normalFriction;
        }
    }

    /// <summary>Neither broken nor worn wheels shown: the tint's alpha and the wear intensity back to 0.</summary>
    public void ResetBrokenWheels()
    {
        brokenColor = brokenColor.WithAlpha(0);
        DamageIntensity = 0;
    }

    /// <summary>Tints every wheel picture by the broken look or the recent wear, whichever is stronger.</summary>
    private void ShowWear()
    {
        var tint = Color.Lerp(Color.White, brokenColor.WithAlpha(1), Math.Max(brokenColor.A / 255f, damageIntensity));
        foreach (var wheel in wheels)
            if (wheel.spriteRenderer != null)
                wheel.spriteRenderer.Color = tint;
    }

    /// <summary>Starts the wear look afresh, cancelling a running one.</summary>
    public void StartCheck()
    {
        if (Train == null)
            return;
        cts?.Cancel();
        var source = new CancellationTokenSource();
        cts = source;
        ResetBrokenWheels();
        CheckWheelsColor(source).Forget(Train.Log);
    }

    /// <summary>Every 100 ms of game time until the wheels break: shows the recent wear and lets it fade.</summary>
    private async Task CheckWheelsColor(CancellationTokenSource source)
    {
        try
        {
            while (allHp > 0 && !source.IsCancellationRequested)
            {
                if (dmgPeriod > 0)
                {
                    dmgPeriod = Math.Clamp(dmgPeriod, 0, 1);
                    DamageIntensity = dmgPeriod;
                    dmgPeriod -= 0.05f;
                    if (dmgPeriod <= 0)
                    {
                        dmgPeriod = 0;
                        DamageIntensity = 0;
                    }
                }
                await Train!.MainLoop.Delay(0.1f, DelayTime.Scaled, source.Token);
            }
        }
        finally
        {
            if (cts == source)
                cts = null;
            source.Dispose();
        }
    }

    /// <summary>
    /// One slide measurement of one wheel (<paramref name="deltaVelocity"/>: surface speed minus body speed, metres
    /// per second): the slide event, and wear in proportion to the slide.
    /// </summary>
    public void CheckSparkForWheels(float deltaVelocity)
    {
        curSlide = Util.Remap(0, maxVelocityForWheel, 0, 1, deltaVelocity);
        Train?.RaiseWheelsSlideEvent(curSlide, Train.State == TrainController.stateType.BreakStop);
        dmg = curSlide * DamagePerTick / (CountIterationSpark + wheels.Count);
        allHp -= dmg;
        allHp = Math.Clamp(allHp, 0, 100);
        dmgPeriod += dmg;
    }
}
