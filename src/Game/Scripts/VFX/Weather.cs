using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace Scripts.VFX;

/// <summary>
/// One weather object below the weather manager: its kind and its looping sound. The base switches nothing on
/// or off, so a plain weather (clear sky) only brings its sound.
/// </summary>
public class Weather : Component
{
    /// <summary>The weather strength, 0..1, copied from the manager every physics step; shared by all weathers.</summary>
    public static float Power;

    /// <summary>The tilt in degrees that the last rain step drew from its noisy angle range.</summary>
    public static float AdditiveRotation;

    public WeatherSwitcher weatherType;

    /// <summary>Played in a loop while this weather is shown; may be empty.</summary>
    public AudioClip? Sound;

    /// <summary>Stops emitting; particles already out live out their lifetime.</summary>
    public virtual void SmoothStop()
    {
    }

    /// <summary>Starts emitting.</summary>
    public virtual void SmoothStart()
    {
    }

    /// <summary>The strength clamped to 0..1, as the formulas read it.</summary>
    protected static float Strength => Math.Clamp(Power, 0f, 1f);
}
