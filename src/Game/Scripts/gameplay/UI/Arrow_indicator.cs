using System.Collections;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace Scripts.gameplay.UI;

/// <summary>
/// A needle gauge (thermometer, speedometer, the loading scene's weight gauge): the needle's target moves only
/// when the reading changed by more than <see cref="PercentUpdate"/> percent of the range, and the needle follows
/// it with exponential smoothing every physics step; optional zone pictures, a shake and a noise.
/// </summary>
public class Arrow_indicator : Component, IFixedUpdatable
{
    /// <summary>The needle; turned about the depth axis.</summary>
    public Transform? Arrow;

    /// <summary>Degrees the needle sweeps from its start angle to the maximum value (negative: clockwise).</summary>
    public float MaxAngle = -240;

    public float MaxValue = 140;
    public float minValue;
    public float curValue;
    public float PercentUpdate = 1;
    public float speedArrow = 10;
    public float TimerShake = 0.8f;
    public (float x, float y) timerNoize = (0.1f, 0.3f);
    public (float x, float y) NoizePercent = (-1, 1);
    public Image? blueZone;
    public Image? greenZone;
    public Image? yellowZone;
    public Image? redZone;
    public bool ShakeEnable = true;
    public float startAngle;
    public float value;
    public float smoothValue;
    public float curPercent;
    public float tmpPercent;
    public float noize;
    public float startZoneAngle;
    public float usedPercent;

    private Routine? shake;
    private Routine? noise;

    protected override void Start() => startAngle = Normalise(Arrow?.LocalRotation ?? 0);

    public void Initialize(float max, float[]? zones = null)
    {
        MaxValue = max;
        if (zones != null)
            SetZones(zones);
    }

    /// <summary>Lays the four zone pictures out from their widths in gauge units.</summary>
    public void SetZones(float[] zones)
    {
        startZoneAngle = -59;
        var k = Math.Abs(MaxAngle) / 360 / (MaxValue - minValue);
        Image?[] pictures = [blueZone, greenZone, yellowZone, redZone];
        for (var i = 0; i < pictures.Length; i++)
        {
            var zone = pictures[i];
            if (zone == null)
                continue;
            zone.Transform.LocalRotation = Util.Remap(0, 100, startZoneAngle, startZoneAngle + MaxAngle, usedPercent);
            zone.FillAmount = zones[i] * k;
            usedPercent += zones[i];
        }
    }

    /// <summary>Moves the needle's target when the reading changed by more than <see cref="PercentUpdate"/> percent.</summary>
    public void SetValue(float v)
    {
        tmpPercent = Util.Remap(minValue, MaxValue, 0, 100, v);
        if (Math.Abs(curPercent - tmpPercent) <= PercentUpdate)
            return;
        value = v;
        curPercent = tmpPercent;
    }

    public void SetMax() => SetValue(MaxValue);

    public void FixedUpdate()
    {
        smoothValue = smoothValue + (value - smoothValue) * Math.Clamp(Time.FixedDeltaTime * speedArrow, 0, 1) + noize;
        noize = 0;
        if (Arrow != null)
            Arrow.LocalRotation = Util.Remap(minValue, MaxValue, startAngle, startAngle + MaxAngle, smoothValue);
    }

    public void StartShake()
    {
        Log.Info("shake " + GameObject.Name);
        StopShake();
        curValue = value;
        if (ShakeEnable)
            shake = StartRoutine(ShakeLoop());
        noise = StartRoutine(NoiseLoop());
    }

    public void StopShake()
    {
        StopRoutine(shake);
        StopRoutine(noise);
        shake = noise = null;
    }

    private IEnumerator ShakeLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(TimerShake);
            value = value == 0 ? MaxValue : curValue;
        }
    }

    private IEnumerator NoiseLoop()
    {
        while (true)
        {
            noize = Host.Random.Range(NoizePercent.x, NoizePercent.y);
            yield return new WaitForSeconds(Host.Random.Range(timerNoize.x, timerNoize.y));
        }
    }

    private static float Normalise(float degrees) => ((degrees % 360) + 360) % 360;
}
