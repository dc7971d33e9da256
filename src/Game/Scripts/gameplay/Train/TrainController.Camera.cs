using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;
using Scripts.gameplay.UI;
using Scripts.VFX;

namespace Scripts.gameplay.Train;

/// <summary>
/// The camera target on one element of the consist, the lamps, the body and smoke paint, the smoke preview and
/// the steam puffs.
/// Camera positions: n ≥ 0 car n, −1 the locomotive, −2 a two-section locomotive's first body or the tow
/// locomotive, −3 the tow locomotive of a two-section locomotive.
/// </summary>
public sealed partial class TrainController
{
    private const float PreviewHotTemperature = 130;
    private const float PreviewColdTemperature = 20;
    private const float PreviewSeconds = 10;

    /// <summary>The camera follow target.</summary>
    public TargetCam? targetCam;

    /// <summary>The camera position.</summary>
    public int numCam = -1;

    /// <summary>A two-section locomotive (its first two bodies are its sections).</summary>
    public bool isDoubleTrain;

    /// <summary>The workshop shows the double-reward badge beside this locomotive's name.</summary>
    public bool show2xIcon;

    /// <summary>The lamps.</summary>
    public List<GameObject> Light = new();

    /// <summary>The sprites painted with the body colour.</summary>
    public List<SpriteRenderer> ColorBodies = new();

    /// <summary>The two steam-puff systems, left and right.</summary>
    public List<ParticleSystem> smokeChoohs = new();

    public bool leftChooh = true;
    public float maxEmissiveChoohSmoke = -1;

    /// <summary>The chimney's smoke, fire and overheat effects.</summary>
    public List<TrainSmokeController> smokeControllers = new();

    /// <summary>The display preview's temperature tween.</summary>
    public Tween? tween;

    /// <summary>Raised with every steam puff; the train sounds play it.</summary>
    public event Action? Chooh;

    /// <summary>The follow camera, once connected.</summary>
    public FollowCamera? CineCam { get; private set; }

    /// <summary>Remembers the camera and makes it follow the camera target.</summary>
    public void ConnectCamera(FollowCamera? camera)
    {
        if (camera == null)
            return;
        CineCam = camera;
        camera.Follow = targetCam?.Transform;
    }

    /// <summary>One step toward the front, or with <paramref name="toEnd"/> straight to the front-most position.</summary>
    public void RightCam(Transform? towTrain, bool toEnd)
    {
        if (toEnd)
            numCam = (isDoubleTrain ? -2 : -1) - (towTrain != null ? 1 : 0);
        else
            numCam--;
        SwitchCam(towTrain);
    }

    /// <summary>One step toward the back; past the last car it jumps to the front.</summary>
    public void LeftCam(Transform? towTrain)
    {
        numCam++;
        SwitchCam(towTrain);
    }

    /// <summary>Points the camera target at the last car, leaving the position as it is.</summary>
    public void MaxToLeftCam()
    {
        if (TrainCars.Count > 0)
            SetTarget(TrainCars[^1].rb?.Transform);
    }

    public void SwitchCam(Transform? tow)
    {
        var m = isDoubleTrain && tow != null ? -3 : isDoubleTrain || tow != null ? -2 : -1;
        if (numCam < m)
        {
            numCam = TrainCars.Count - 1;
            if (numCam < 0)
            {
                numCam = -1;
                TargetLocomotive();
                return;
            }
        }
        else if (numCam > TrainCars.Count - 1)
        {
            Front(tow);
            return;
        }
        if (numCam >= 0)
            SetTarget(TrainCars[numCam].rb?.Transform);
        else if (numCam <= -3)
            Front(tow);
        else if (numCam == -2)
            MinusTwo(tow);
        else
            TargetLocomotive();
    }

    public void SetLight(bool active)
    {
        foreach (var lamp in Light)
            lamp.SetActive(active);
    }

    public void SetColorBody(Color c)
    {
        foreach (var sprite in ColorBodies)
            sprite.Color = c;
    }

    /// <summary>The same dark colour for the small and the big smoke.</summary>
    public void SetColorSmoke(Color all) => SetColorSmoke(all, all);

    /// <summary>The colours the small and the big smoke shade towards as the engine heats.</summary>
    public void SetColorSmoke(Color small, Color big)
    {
        foreach (var smoke in smokeControllers)
        {
            smoke.blackSmallSmokeColor = small;
            smoke.blackSmokeColor = big;
        }
    }

    /// <summary>Display preview: the smoke on and the engine heating towards 130 degrees over 10 s.</summary>
    public void SmokeTrue()
    {
        foreach (var smoke in smokeControllers)
        {
            smoke.Initialize(this, false);
            smoke.SmokeOn();
        }
        var engine = detailsData.engine;
        tween?.Kill();
        tween = Host.Tweens.To(this, () => engine.CurrentTemperature, t => engine.CurrentTemperature = t, PreviewHotTemperature, PreviewSeconds);
    }

    /// <summary>Display preview off: the smoke off and the engine back at 20 degrees.</summary>
    public void SmokeFalse()
    {
        foreach (var smoke in smokeControllers)
        {
            smoke.Initialize(this, false);
            smoke.SmokeOff();
        }
        tween?.Kill();
        detailsData.engine.CurrentTemperature = PreviewColdTemperature;
    }

    /// <summary>A puff from the current side, thinning to half at the speed limit; raises <see cref="Chooh"/>.</summary>
    public void ChoohListener()
    {
        if (smokeChoohs.Count == 2)
        {
            var puff = smokeChoohs[leftChooh ? 0 : 1];
            if (maxEmissiveChoohSmoke < 0)
                maxEmissiveChoohSmoke = puff.RateOverTime;
            var max = maxEmissiveChoohSmoke;
            puff.RateOverTime = CodeBase.Infostructure.Utils.Util.Remap(0, CurrentMaxSpeedKHM, max, max * 0.5f, CurrentSpeedKMH);
            puff.EmissionEnabled = true;
        }
        Chooh?.Invoke();
    }

    /// <summary>Ends the puff and swaps sides.</summary>
    public void ChoohListener2()
    {
        if (smokeChoohs.Count != 2)
            return;
        smokeChoohs[leftChooh ? 0 : 1].EmissionEnabled = false;
        leftChooh = !leftChooh;
    }

    private void Front(Transform? tow)
    {
        if (tow != null)
        {
            SetTarget(tow);
            numCam = isDoubleTrain ? -3 : -2;
            return;
        }
        numCam = -2;
        MinusTwo(null);
    }

    private void MinusTwo(Transform? tow)
    {
        if (isDoubleTrain)
            SetTarget(trainRigidbodies[0].Transform);
        else if (tow != null)
            SetTarget(tow);
        else
        {
            numCam = -1;
            TargetLocomotive();
        }
    }

    private void TargetLocomotive() =>
        SetTarget(trainRigidbodies.Count > 1 ? trainRigidbodies[1].Transform : ReferenceBody?.Transform);

    private void SetTarget(Transform? t)
    {
        if (targetCam != null)
            targetCam.target = t;
    }
}
