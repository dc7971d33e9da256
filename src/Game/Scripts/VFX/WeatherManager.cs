using System.Collections;
using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Transform = RailHaul.Engine.Core.Transform;

namespace Scripts.VFX;

/// <summary>
/// The weather of the run around the camera: the region passed last gives the weathers it allows; one is drawn
/// by weight, shown for a drawn time and then drawn again, for the rest of the scene. Idle until the first
/// region or a forced weather arrives, so the weather objects keep their scene state until then.
/// </summary>
public class WeatherManager : Component, IFixedUpdatable
{
    /// <summary>The manager of the gameplay scene, set when it is created.</summary>
    public static WeatherManager? Instance { get; private set; }

    /// <summary>The weather strength, 0..1, that every weather object reads.</summary>
    public float weatherPower = 1;

    /// <summary>The camera the weather follows.</summary>
    public Transform? cam;

    /// <summary>Metres from the camera to this object.</summary>
    public Vector2 cameraOffset;

    /// <summary>Plays the current weather's sound.</summary>
    public AudioSource? source;

    public Weather[] weathers = [];
    public List<WeatherElement> availableWeathers = new();
    public RegionData? currentRegion;
    public WeatherSwitcher currentWeatherType;

    /// <summary>Seconds of game time drawn for the current weather.</summary>
    public float WTimer;

    public float allChanceToWeather;
    public float winnerWeather;
    public float currentChance;

    private ISettingsService? _settingsService;

    protected override void Awake()
    {
        _settingsService = AllServices.Container.Single<ISettingsService>();
        Instance = this;
        weathers = GetComponentsInChildren<Weather>().ToArray();
        if (weathers.Length == 0)
            Log.Error("Отсутствуют объекты с погодой в " + Name);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void FixedUpdate()
    {
        Weather.Power = weatherPower;
        if (cam != null)
            Transform.Position = cam.Position + cameraOffset;
    }

    /// <summary>The region the train has entered: the running weather loop ends and a new one starts for it.</summary>
    public void SetAvailableWeather(RegionData? region)
    {
        StopAllRoutines();
        currentRegion = region;
        if (region == null)
        {
            Log.Error("NO REGION");
            return;
        }

        availableWeathers = region.availableWeathers;
        SwitchWeather();
    }

    /// <summary>Shows a weather at once; a running weather loop still draws again when its time is up.</summary>
    public void SetWeather(WeatherSwitcher type)
    {
        currentWeatherType = type;
        DisableUnwantedWeather();
    }

    /// <summary>Draws a weather of the current list by weight and starts showing it; an empty list starts nothing.</summary>
    public void SwitchWeather()
    {
        allChanceToWeather = availableWeathers.Sum(w => w.settings.percent);
        winnerWeather = Host.Random.Range(0f, allChanceToWeather);
        currentChance = 0;
        foreach (var weather in availableWeathers)
        {
            currentChance += weather.settings.percent;
            if (winnerWeather <= currentChance)
            {
                currentWeatherType = weather.type;
                StartRoutine(ShowWeather());
                return;
            }
        }
    }

    private IEnumerator ShowWeather()
    {
        var settings = availableWeathers.First(w => w.type == currentWeatherType).settings;
        WTimer = Host.Random.Range(settings.MinMaxTimeActive.X, settings.MinMaxTimeActive.Y);
        Log.Info("Установлена погода " + currentWeatherType + " на " + WTimer + " c");
        DisableUnwantedWeather();
        Log.Info("null Train???");
        // Scaled time: a paused game holds the weather.
        yield return new WaitForSeconds(WTimer);
        SwitchWeather();
    }

    /// <summary>Starts the wanted weather's objects, stops the others and plays the wanted weather's sound.</summary>
    private void DisableUnwantedWeather()
    {
        if (weathers.Length == 0)
        {
            Log.Error("Отсутствуют ссылки на объекты с погодой в объекте " + Name);
            return;
        }

        var chosen = weathers[0];
        foreach (var weather in weathers)
        {
            try
            {
                if (weather.weatherType == currentWeatherType)
                {
                    weather.SmoothStart();
                    chosen = weather;
                }
                else
                {
                    weather.SmoothStop();
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, weather);
            }
        }

        if (source == null)
            return;
        source.Stop();
        if (chosen.Sound != null && _settingsService?.GetSoundVolume() > 0)
        {
            source.Clip = chosen.Sound;
            Log.Info(chosen.Sound.Name);
            source.Play();
        }
    }
}
