using System.Numerics;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Rendering;
using Scripts.VFX;

namespace Scripts.gameplay.Train;

/// <summary>The wind streaks that thicken with the speed and the boost effect that lasts as long as the boost.</summary>
public sealed partial class TrainController
{
    /// <summary>The boost's particles; their play and their particles' life are the boost's seconds.</summary>
    public ParticleSystem? BoosterFX;

    /// <summary>The wind's particles; the scene's wind effect when the template has none.</summary>
    public ParticleSystem? WindFx;

    /// <summary>The km/h range over which the wind thickens.</summary>
    public Vector2 WindParamSpeed = new(10, 100);

    /// <summary>The wind's particles per second at either end of <see cref="WindParamSpeed"/>.</summary>
    public Vector2 WindParamCount = new(0, 100);

    /// <summary>Takes the scene's wind effect when the locomotive has none, and shows it; logs when there is none.</summary>
    public void SetWindFX()
    {
        WindFx ??= Host.Scenes.FindObjectOfType<WindFx>()?.GameObject.GetComponent<ParticleSystem>();
        if (WindFx == null)
        {
            Log.Info("WindFx не найден");
            return;
        }
        WindFx.GameObject.SetActive(true);
        WindFx.EmissionEnabled = true;
    }

    /// <summary>Gives the boost effect the boost's seconds, as its play and as its particles' life, and shows it.</summary>
    public void SetBoostFX()
    {
        if (BoosterFX == null)
            return;
        float seconds = detailsData.burnout.GetSeconds();
        BoosterFX.Duration = seconds;
        BoosterFX.StartLifetime = new MinMax(seconds, seconds);
        BoosterFX.GameObject.SetActive(true);
    }

    /// <summary>The wind's rate for this frame's speed.</summary>
    private void UpdateWind()
    {
        if (WindFx != null)
            WindFx.RateOverTime = Util.Remap(WindParamSpeed.X, WindParamSpeed.Y, WindParamCount.X, WindParamCount.Y, CurrentSpeedKMH);
    }
}
