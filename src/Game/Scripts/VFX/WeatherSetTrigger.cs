using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.VFX;

/// <summary>A trigger area that forces one weather on whatever enters it.</summary>
public class WeatherSetTrigger : Component, ITriggerHandler2D
{
    public WeatherSwitcher Weather;

    public void OnTriggerEntered(Collider2D other) => WeatherManager.Instance?.SetWeather(Weather);

    public void OnTriggerExited(Collider2D other)
    {
    }
}
