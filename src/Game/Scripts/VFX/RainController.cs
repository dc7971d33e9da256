using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scripts.VFX;

/// <summary>
/// A curtain of drops (rain, or snow with flakes): every frame a slow noise and the weather strength set its
/// drop count, speed and tilt from the systems' own values. Runs for the life of the object, shown or not.
/// </summary>
public class RainController : Weather, IUpdatable
{
    public RainVFXPreset? rainVfxPreset;

    /// <summary>The systems whose drops tilt and speed up; all systems when left empty.</summary>
    public List<ParticleSystem> rotatableParticleSystems = new();

    public List<ParticleSystem> particleSystems = new();

    private List<ParticleSystem> emissionModules = new();
    private float[] _defaultRates = [];
    private MinMax[] _defaultSpeeds = [];
    private float _startRotation;
    private RainVFXPreset noisedValues = new();

    protected override void Awake() => emissionModules = particleSystems.ToList();

    protected override void Start()
    {
        noisedValues = new RainVFXPreset();
        FillRefs();
    }

    public void Update()
    {
        if (rainVfxPreset == null)
            return;
        var preset = rainVfxPreset;
        var t = Math.Clamp((float)(Time.Time * 0.1 * preset.timeScale % 1.0), 0f, 1f);
        var c = Math.Clamp(preset.EvaluateNoise(t) * preset.valueScale, 0f, 1f);
        noisedValues.dropsAngleGlobal = Noised(preset.dropsAngleGlobal, c);
        noisedValues.dropsCountGlobal = Noised(preset.dropsCountGlobal, c);
        noisedValues.dropsSpeedGlobal = Noised(preset.dropsSpeedGlobal, c);

        var p = Strength;
        AdditiveRotation = noisedValues.dropsAngleGlobal.X + (noisedValues.dropsAngleGlobal.Y - noisedValues.dropsAngleGlobal.X) * p;
        Transform.Rotation = _startRotation - AdditiveRotation;
        for (var i = 0; i < rotatableParticleSystems.Count; i++)
        {
            // The curtain turns clockwise by the tilt; a drop turned the same way lies along its fall.
            rotatableParticleSystems[i].StartRotation = -AdditiveRotation;
            rotatableParticleSystems[i].StartSpeed = Speed(_defaultSpeeds[i], noisedValues.dropsSpeedGlobal, p);
        }

        for (var i = 0; i < particleSystems.Count; i++)
            particleSystems[i].RateOverTime = Count(_defaultRates[i], noisedValues.dropsCountGlobal, p);
    }

    public override void SmoothStart() => SetEmission(true);

    public override void SmoothStop() => SetEmission(false);

    /// <summary>A range swung by the noise c (0..1) between half and twice its values.</summary>
    public static Vector2 Noised(Vector2 range, float c) =>
        new(0.5f * range.X + (2 * range.X - 0.5f * range.X) * c, 0.5f * range.Y + (2 * range.Y - 0.5f * range.Y) * c);

    /// <summary>Drops per second at strength p from a system's own rate.</summary>
    public static float Count(float rate, Vector2 range, float p) => Lerp(range.X * rate, range.Y * rate, p);

    /// <summary>Start speed at strength p from a system's own start speed.</summary>
    public static MinMax Speed(MinMax speed, Vector2 range, float p) =>
        new(Lerp(range.X * speed.Min, range.Y * speed.Min, p), Lerp(range.X * speed.Max, range.Y * speed.Max, p));

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void FillRefs()
    {
        particleSystems = GetComponentsInChildren<ParticleSystem>();
        if (rotatableParticleSystems.Count == 0)
            rotatableParticleSystems = particleSystems.ToList();
        _startRotation = ((Transform.Rotation % 360) + 360) % 360;
        _defaultRates = particleSystems.Select(s => s.RateOverTime).ToArray();
        _defaultSpeeds = rotatableParticleSystems.Select(s => s.StartSpeed).ToArray();
    }

    private void SetEmission(bool on)
    {
        foreach (var system in emissionModules)
            system.EmissionEnabled = on;
    }
}
