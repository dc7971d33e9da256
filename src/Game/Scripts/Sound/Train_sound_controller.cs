using System.Collections;
using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace Scripts.Sound;

/// <summary>
/// The gameplay scene's one train sound player: it binds to the locomotive, keeps one source per continuous
/// sound (engine, slide, sand, water, horn, steam puff) faded toward a level mapped from the event's value,
/// knocks as the wheels pass rail joints, scrapes with speed, and fades everything out while paused.
/// Ranges are (x, y) pairs; a range mapped at v over [a, b] is the clamped linear map of [a, b] onto it.
/// </summary>
public partial class Train_sound_controller : Component, IUpdatable
{
    /// <summary>The last controller started.</summary>
    public static Train_sound_controller? Instance { get; private set; }

    public bool isPlaying = true;
    public bool isMute;
    public bool isInit;

    /// <summary>Fade rate of the continuous sounds, per second of physics step.</summary>
    public float speedSmoothVolume = 5;

    public TrainController? Train;

    /// <summary>Metres between rail joints.</summary>
    public float DistBetweenRails = 50;

    /// <summary>x offsets of the locomotive's wheels from its first body, metres.</summary>
    public List<float> wheelsDelta = new();

    public int curWheel;
    public float curDist = 50;

    /// <summary>Finds a clip by its resource path (the locomotive records name their engine and horn).</summary>
    public Func<string, AudioClip?>? clips;

    /// <summary>The mixer group of the train's sounds.</summary>
    public AudioMixerGroup? effectsGroup;

    // Loudest levels: with the clips of the sound set, every sound peaks under −6 dBFS and the engine at full
    // power sits as loud as the music.
    public AudioClip[] WheelKnocks = [];
    public Vector2 pitch = new(0.9f, 1.1f);
    public Vector2 volumeWheelKnocks = new(0.1f, 0.2f);
    public AudioClip[] ScrabConctuctions = [];
    public Vector2 ScrabTimer = new(3, 8);
    public AudioClip? ScrabBackground;
    public Vector2 volumeScrab = new(0.1f, 0.7f);
    public AudioClip? Slide;
    public AudioClip? brakeStop;
    public Vector2 volumeSlide = new(0, 0.5f);
    public Vector2 volumeSlideStop = new(0, 0.6f);
    public AudioClip? Power;
    public Vector2 volumePower = new(0.4f, 1f);
    public Vector2 pitchPower = new(0.8f, 1.5f);
    public float lastPower;
    public AudioClip? Sand;
    public Vector2 volumeSand = new(0, 0.6f);
    public float lastSand;
    public AudioClip? water;
    public Vector2 volumewater = new(0, 0.6f);
    public float lastWater;
    public AudioClip? Transmition;
    public float volumeTransmition = 0.5f;
    public AudioClip? Toggle;
    public float volumeToggle = 1f;
    public AudioClip? lampSignal;
    public float volumelampSignal = 0.5f;
    public AudioClip? EngineBang;
    public float volumelampEngineBang = 0.7f;
    public AudioClip? BeepSound;
    public float volumeBeepSound = 0.7f;
    public float volumeUpBeepSpeed = 20;
    public float volumeDownBeepSpeed = 5;
    public Vector2 pitchBeep = new(0.97f, 1.03f);
    public AudioClip? ChoohSound;
    public Vector2 pitchChooh = new(0.9f, 1.3f);
    public Vector2 volumeChooh = new(0.15f, 0.4f);

    public AudioSource? ScrabBackgroundSources;
    public AudioSource? SlideSources;
    public AudioSource? PowerSources;
    public AudioSource? SandSources;
    public AudioSource? waterSources;
    public AudioSource? EngineBangSources;
    public AudioSource? BeepSoundSources;
    public AudioSource? ChoohSoundSources;

    private Routine? KnockCorutine;
    private Routine? ScrabBGcorutine;
    private Routine? ScrabSoundsCorutine;
    private Routine? SmoothSlide;
    private Routine? SmoothPower;
    private Routine? SmoothSand;
    private Routine? SmoothWater;
    private Routine? SmoothBeepSound;

    /// <summary>The record the tow locomotive sounds like.</summary>
    private const int TowTrainId = 0;

    private ITrainInfoService? _trainInfoService;
    private ISettingsService? _settingsService;

    private float SoundVolume => _settingsService?.GetSoundVolume() ?? 1;

    private float Kmh => Train?.CurrentSpeedKMH ?? 0;

    protected override void Start()
    {
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _settingsService = AllServices.Container.Single<ISettingsService>();
        StartRoutine(WaitTrain());
        Instance = this;
        curDist += DistBetweenRails;
        // The tow locomotive's sounds are bound in the middle of a run: have them made now, under the loader.
        if (clips != null && _trainInfoService?.GetTrain(TowTrainId) is { } tow)
        {
            clips(tow.engineSound);
            clips(tow.BeepSound);
        }
    }

    /// <summary>Binds the sounds to a locomotive (the run's, or the tow locomotive and back).</summary>
    public void InitTrain(TrainController T)
    {
        isMute = !(_settingsService?.GetSound() ?? true) || SoundVolume < 0.001f;
        if (_settingsService != null)
        {
            _settingsService.onSoundChanged -= UpdateSound;
            _settingsService.onSoundChanged += UpdateSound;
        }
        Unbind();
        Train = T;
        var record = _trainInfoService?.GetTrain(T.isTow ? TowTrainId : T.id_data);
        if (record != null && clips != null)
        {
            Power = clips(record.engineSound);
            BeepSound = clips(record.BeepSound) ?? BeepSound;
        }
        wheelsDelta.Sort();
        curWheel = wheelsDelta.Count - 1;
        Bind();
        StopRoutine(KnockCorutine);
        StopRoutine(ScrabBGcorutine);
        StopRoutine(ScrabSoundsCorutine);
        KnockCorutine = StartRoutine(KnoksCor());
        ScrabBGcorutine = StartRoutine(ScrabBGCor());
        ScrabSoundsCorutine = StartRoutine(ScrabSoundsCor());
        powerListener(0);
        if (isMute)
            MuteSound(true);
        isInit = true;
    }

    /// <summary>The settings' sound switch.</summary>
    public void UpdateSound(bool value) => isMute = !value;

    public void Update()
    {
        if (Time.TimeScale != 0 && !isPlaying)
            playSound(false);
        else if (Time.TimeScale == 0 && isPlaying)
            MuteSound(false);
    }

    /// <summary>Fades the continuous sounds out; with <paramref name="set"/> the sound is off until turned on again.</summary>
    public void MuteSound(bool set)
    {
        if (set)
            isMute = true;
        StopFades();
        foreach (var source in new[] { PowerSources, SandSources, SlideSources, waterSources })
            if (source != null)
                Fade(null, source, 0, speedSmoothVolume, scaleBySetting: false);
        isPlaying = false;
    }

    /// <summary>Brings sand, water and the engine back to their last levels; with <paramref name="set"/> the sound is on again.</summary>
    public void playSound(bool set)
    {
        if (set)
            isMute = false;
        else if (isMute)
            return;
        StopFades();
        sandListener(lastSand, false);
        waterListener(lastWater, false);
        powerListener(lastPower);
        isPlaying = true;
    }

    protected override void OnDestroy()
    {
        if (_settingsService != null)
            _settingsService.onSoundChanged -= UpdateSound;
        Unbind();
    }

    private IEnumerator WaitTrain()
    {
        while (true)
        {
            var found = Host.Scenes.FindObjectOfType<TrainController>();
            if (found != null && !found.isTow)
            {
                Train = found;
                if (SoundVolume > 0.05f)
                    InitTrain(found);
                yield break;
            }
            yield return new WaitForSecondsRealtime(0.1f);
        }
    }

    private void Bind()
    {
        var t = Train!;
        t.WheelsSlideEvent += WheelsSlideListener;
        t.PowerEvent += powerListener;
        t.SandEvent += sandListener;
        t.WaterEvent += waterListener;
        t.TransmitionEvent += transmtionListener;
        t.EngineBangEvent += engineBangListener;
        t.BeepEvent += BeepListener;
        t.Chooh += ChoohListener;
    }

    private void Unbind()
    {
        if (Train == null)
            return;
        var t = Train;
        t.WheelsSlideEvent -= WheelsSlideListener;
        t.PowerEvent -= powerListener;
        t.SandEvent -= sandListener;
        t.WaterEvent -= waterListener;
        t.TransmitionEvent -= transmtionListener;
        t.EngineBangEvent -= engineBangListener;
        t.BeepEvent -= BeepListener;
        t.Chooh -= ChoohListener;
    }

    private void StopFades()
    {
        StopRoutine(SmoothPower);
        StopRoutine(SmoothSand);
        StopRoutine(SmoothSlide);
        StopRoutine(SmoothWater);
    }

    private static float Map(Vector2 range, float a, float b, float v) => Util.Remap(a, b, range.X, range.Y, v);
}
