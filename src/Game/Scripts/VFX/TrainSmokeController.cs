using System.Numerics;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace Scripts.VFX;

/// <summary>
/// A locomotive's chimney effects driven by its speed and engine temperature every physics step: the big and
/// small smoke grow with speed and shade from their white towards their black colour as the engine heats from
/// its lower bound to the overheat temperature; above that temperature (unless the engine is flooded) sparks
/// and fire run, the fire shading from its cold to its hot colour up to the table's maximum temperature.
/// </summary>
public sealed class TrainSmokeController : Component, IFixedUpdatable
{
    /// <summary>The speed at which the sizes reach their full-speed bounds, km/h.</summary>
    public const float FullSpeedKmh = 140;

    /// <summary>The lower temperature bound used when the engine has no bounds, degrees.</summary>
    public const float DefaultLowerBound = 40;

    public Color whiteSmokeColor = Color.White;
    public Color blackSmokeColor = Color.Black;
    public Color whiteSmallSmokeColor = Color.White;
    public Color blackSmallSmokeColor = Color.Black;

    /// <summary>Sparks and fire are running.</summary>
    public bool overheat = true;

    /// <summary>Engine temperature above which sparks and fire run, degrees.</summary>
    public float overheatTemp = 110;

    /// <summary>The engine is flooded (water running).</summary>
    public bool engineFlood;

    /// <summary>Bounds of the big smoke's start size in metres, each as (at rest, at full speed).</summary>
    public Vector2 MIN_minMaxSizeParticle, MAX_minMaxSizeParticle;

    public Vector2 MIN_minMaxSizeParticleFire, MAX_minMaxSizeParticleFire;
    public Vector2 MIN_minMaxSizeParticleOverhead, MAX_minMaxSizeParticleOverhead;

    /// <summary>Engine temperatures of the fire's cold and hot colour, degrees.</summary>
    public Vector2 minMaxTempForColorFire;

    public Color MinTempColorFire = Color.White;
    public Color MaxTempColorFire = Color.White;

    public TrainController? trainController;
    public ParticleSystem? smokeBig, smokeSmall, overheatSparks, Fire;

    /// <summary>The engine temperature mapped to 0..1 between its lower bound and <see cref="overheatTemp"/>.</summary>
    public float tempNormalized;

    public bool isInit { get; private set; }

    /// <summary>
    /// Binds the effects to the locomotive and takes the overheat temperature from its engine's third bound (or the
    /// table's maximum − 20); with <paramref name="smokeOff"/>, without a locomotive or with its component
    /// disabled every emission goes off.
    /// </summary>
    public void Initialize(TrainController? train, bool smokeOff)
    {
        trainController = train;
        var maxTemperature = TableService.TrainTable?.maxTemperature ?? 120;
        if (train != null)
        {
            var bounds = train.detailsData.engine.tempBounds;
            overheatTemp = bounds.Length > 2 ? bounds[2] : maxTemperature - 20;
            minMaxTempForColorFire = new Vector2(overheatTemp, maxTemperature);
        }
        isInit = true;
        if (smokeOff || train == null || !train.Enabled)
            SmokeOff();
    }

    public void SmokeOn() => SetEmission(true);

    public void SmokeOff() => SetEmission(false);

    public void FixedUpdate()
    {
        if (!isInit || trainController == null)
            return;
        var train = trainController;
        var s = Math.Clamp(train.CurrentSpeedKMH / FullSpeedKmh, 0, 1);
        Size(smokeBig, MIN_minMaxSizeParticle, MAX_minMaxSizeParticle, s);
        Size(Fire, MIN_minMaxSizeParticleFire, MAX_minMaxSizeParticleFire, s);
        Size(overheatSparks, MIN_minMaxSizeParticleOverhead, MAX_minMaxSizeParticleOverhead, s);

        engineFlood = train.detailsData.water.pressure > 0;
        var engine = train.detailsData.engine;
        var temperature = engine.CurrentTemperature;
        var lower = engine.tempBounds.Length > 0 ? engine.tempBounds[0] : DefaultLowerBound;
        tempNormalized = overheatTemp == lower ? 0 : Math.Clamp((temperature - lower) / (overheatTemp - lower), 0, 1);
        var (fireFrom, fireTo) = (minMaxTempForColorFire.X, minMaxTempForColorFire.Y);
        var fireT = fireFrom == fireTo ? 0 : Math.Clamp((temperature - fireFrom) / (fireTo - fireFrom), 0, 1);
        Colour(Fire, Blend(MinTempColorFire, MaxTempColorFire, fireT));

        if (temperature > overheatTemp && !engineFlood)
        {
            if (!overheat)
            {
                overheat = true;
                SetOverheat(true);
            }
        }
        else if (overheat)
        {
            overheat = false;
            SetOverheat(false);
        }

        var t = engineFlood ? 0 : tempNormalized;
        Colour(smokeBig, Blend(whiteSmokeColor, blackSmokeColor, t));
        Colour(smokeSmall, Blend(whiteSmallSmokeColor, blackSmallSmokeColor, t));
    }

    /// <summary>Channel by channel on 8-bit values, a + (b − a) × t truncated toward zero.</summary>
    public static Color Blend(Color a, Color b, float t)
    {
        static byte Channel(byte from, byte to, float t) => (byte)(int)(from + (to - from) * t);
        return new Color(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));
    }

    private void SetEmission(bool on)
    {
        if (!isInit)
            Initialize(null, false);
        foreach (var system in new[] { smokeSmall, smokeBig, overheatSparks, Fire })
            if (system != null)
                system.EmissionEnabled = on;
    }

    private void SetOverheat(bool on)
    {
        if (overheatSparks != null)
            overheatSparks.EmissionEnabled = on;
        if (Fire != null)
            Fire.EmissionEnabled = on;
    }

    private static void Size(ParticleSystem? system, Vector2 min, Vector2 max, float s)
    {
        if (system != null)
            system.StartSize = new MinMax(min.X + (min.Y - min.X) * s, max.X + (max.Y - max.X) * s);
    }

    private static void Colour(ParticleSystem? system, Color colour)
    {
        if (system != null)
            system.StartColor = colour;
    }
}
