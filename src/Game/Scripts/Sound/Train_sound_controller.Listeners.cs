/*
 * Turns the locomotive's event values and motion into volume, pitch and playback. A continuous
 * sound keeps its source in a field, made at volume 0 when first needed; each new value replaces
 * the running fade, and playback starts when a listener finds the volume above 0. One-shots get an
 * object of their own with a Destroyer. InitTrain subscribes the train's events and starts the
 * three endless loops, after sorting the wheel offsets that the knock loop walks through.
 * Listeners, knocks and scrapes check isMute; the rumble and the scrapes also wait while isPlaying
 * is false.
 */
using System.Collections;
using System.Numerics;
using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace Scripts.Sound;

// The listeners of the locomotive's sound events, the knock and scrape loops and the fades.
public partial class Train_sound_controller
{
    /// <summary>Wheel slide 0..1; the stop-brake flag picks the squeal of a braking stop.</summary>
    public void WheelsSlideListener(float p, bool isBrakeStop)
    {
        if (isMute)
            return;
        var clip = isBrakeStop ? brakeStop : Slide;
        // The two slides use different clips, so a change of kind needs a new source; the same
        // kind keeps its source and current volume. The old source's fade is stopped by the Fade
        // call below.
        if (SlideSources == null || SlideSources.Clip != clip)
        {
            if (SlideSources != null)
                Host.Destroy(SlideSources.GameObject);
            SlideSources = createAudioSource(clip, loop: false);
        }
        SmoothSlide = Fade(SmoothSlide, SlideSources, Map(isBrakeStop ? volumeSlideStop : volumeSlide, 0, 1, p), speedSmoothVolume);
        PlayWhenAudible(SlideSources);
    }

    /// <summary>The engine: level and pitch follow the power 0..1; a negative value (a dead engine) stops it.</summary>
    public void powerListener(float p)
    {
        if (isMute || Power == null)
            return;
        // Stored before the sign check, so playSound repeats a dead engine's negative value after
        // a pause and the engine stays stopped.
        lastPower = p;
        if (p < 0)
        {
            PowerSources?.Stop();
            return;
        }
        PowerSources ??= createAudioSource(Power, loop: true);
        // At half power the default ranges give volume 0.4 + 0.5 × 0.6 = 0.7, before the volume
        // setting, and pitch 0.8 + 0.5 × 0.7 = 1.15. The volume fades while the pitch jumps.
        SmoothPower = Fade(SmoothPower, PowerSources, Map(volumePower, 0, 1, p), speedSmoothVolume);
        PowerSources.Pitch = Map(pitchPower, 0, 1, p);
        PlayWhenAudible(PowerSources);
    }

    /// <summary>
    /// Sand flow 0..1 on a looping source; click adds the switch sound. The level is kept in
    /// lastSand so that playSound can restore it, passing click as false to resume without a switch
    /// sound.
    /// </summary>
    public void sandListener(float p, bool click)
    {
        if (isMute)
            return;
        lastSand = p;
        if (click && Toggle != null)
            CreateAndPlay(Toggle, volumeToggle);
        SandSources ??= createAudioSource(Sand, loop: true);
        SmoothSand = Fade(SmoothSand, SandSources, Map(volumeSand, 0, 1, p), speedSmoothVolume);
        PlayWhenAudible(SandSources);
    }

    /// <summary>
    /// Works as sandListener does, with its own source, fade and last level, so sand and water can
    /// sound together.
    /// </summary>
    public void waterListener(float p, bool click)
    {
        if (isMute)
            return;
        lastWater = p;
        if (click && Toggle != null)
            CreateAndPlay(Toggle, volumeToggle);
        waterSources ??= createAudioSource(water, loop: true);
        SmoothWater = Fade(SmoothWater, waterSources, Map(volumewater, 0, 1, p), speedSmoothVolume);
        PlayWhenAudible(waterSources);
    }

    /// <summary>The horn: a positive value restarts and swells it, otherwise it fades out.</summary>
    public void BeepListener(float v)
    {
        if (isMute || BeepSound == null)
            return;
        if (BeepSoundSources == null)
        {
            if (v <= 0)
                return;
            BeepSoundSources = createAudioSource(BeepSound, loop: false);
        }
        else if (v > 0)
        {
            BeepSoundSources.Stop();
            BeepSoundSources.Play();
            BeepSoundSources.Pitch = Host.Random.Range(pitchBeep.X, pitchBeep.Y);
        }
        // The old fade must end before the volume is reset, or it would go on pulling the volume
        // toward its own target.
        StopRoutine(SmoothBeepSound);
        // The horn does not loop, so its clip may have run out at full volume. Without this reset,
        // a release after that would find the volume above 0 and PlayWhenAudible would sound the
        // horn again.
        if (!BeepSoundSources.IsPlaying)
            BeepSoundSources.Volume = 0;
        SmoothBeepSound = v > 0
            ? Fade(null, BeepSoundSources, volumeBeepSound, volumeUpBeepSpeed)
            : Fade(null, BeepSoundSources, 0, volumeDownBeepSpeed);
        PlayWhenAudible(BeepSoundSources);
    }

    public void transmtionListener()
    {
        if (!isMute && Transmition != null)
            CreateAndPlay(Transmition, volumeTransmition);
    }

    public void lampSignalListener()
    {
        if (isMute || lampSignal == null)
            return;
        Log.Info("LampSignal");
        CreateAndPlay(lampSignal, volumelampSignal);
    }

    /// <summary>The bang, and the engine and the rolling rumble go silent.</summary>
    public void engineBangListener()
    {
        if (isMute || EngineBang == null)
            return;
        if (EngineBangSources != null)
            DestroySoon(EngineBangSources);
        EngineBangSources = createAudioSource(EngineBang, loop: false);
        EngineBangSources.Volume = volumelampEngineBang * SoundVolume;
        EngineBangSources.Play();
        EngineBangSources.GameObject.AddComponent(new Destroyer { time = EngineBang.Length });
        if (ScrabBackgroundSources != null)
        {
            ScrabBackgroundSources.Stop();
            // The rumble loop makes a new source whenever the field is null, so it has to stop too
            // or the rumble would return at the next physics step.
            StopRoutine(ScrabBGcorutine);
            DestroySoon(ScrabBackgroundSources);
            ScrabBackgroundSources = null;
        }
        if (PowerSources != null)
        {
            PowerSources.Stop();
            DestroySoon(PowerSources);
            // Cleared so that the next power value of 0 or more makes a fresh source instead of
            // using the one about to be removed.
            PowerSources = null;
            StopRoutine(SmoothPower);
        }
    }

    /// <summary>A steam puff, louder and higher with the wheels' speed; not scaled by the volume setting.</summary>
    public void ChoohListener()
    {
        if (isMute || Train == null || ChoohSound == null)
            return;
        ChoohSoundSources ??= createAudioSource(ChoohSound, loop: false);
        // The sign is turned because the ranges expect a positive value; anything below 0 gets the
        // quietest, lowest puff. At half of maxSpeed the defaults give volume 0.275 and pitch 1.1.
        var rpm = -Train.detailsData.wheels.GetRPM();
        ChoohSoundSources.Volume = Map(volumeChooh, 0, Train.maxSpeed, rpm);
        ChoohSoundSources.Pitch = Map(pitchChooh, 0, Train.maxSpeed, rpm);
        ChoohSoundSources.Stop();
        ChoohSoundSources.Play();
    }

    /// <summary>A new source on its own object, named after the clip, at volume 0.</summary>
    public AudioSource createAudioSource(AudioClip? clip, bool loop)
    {
        // A child object for each source lets a Destroyer remove one sound without touching the
        // others.
        var holder = new GameObject(Host, clip?.Name ?? "Sound", Transform);
        return holder.AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = 0, OutputAudioMixerGroup = effectsGroup });
    }

    /// <summary>A one-shot at the volume times the setting, removed after the clip's length.</summary>
    public void CreateAndPlay(AudioClip clip, float volume)
    {
        var source = createAudioSource(clip, loop: false);
        source.BypassReverbZones = true;
        source.Volume = volume * SoundVolume;
        source.Play();
        source.GameObject.AddComponent(new Destroyer { time = clip.Length });
    }

    /// <summary>
    /// Fades the source toward <paramref name="level"/> × the volume setting at the rate, every 0.001 s of real
    /// time (so also while paused); replaces <paramref name="running"/>.
    /// </summary>
    public Routine Fade(Routine? running, AudioSource source, float level, float rate, bool scaleBySetting = true)
    {
        // Two fades on one source would pull it toward different targets, so callers pass in the
        // old routine and store the returned one. The volume setting is read here once; a later
        // change counts from the next fade.
        StopRoutine(running);
        return StartRoutine(SmoothSoundVolume(scaleBySetting ? level * SoundVolume : level, rate, source));
    }

    /// <summary>
    /// Each pass closes a share of the remaining gap, so the fade slows as it nears the target.
    /// With a 0.02 s physics step and rate 5 the share is a tenth: 0 to 1 goes 0.1, 0.19, 0.271.
    /// Reaching 0 does not stop the source.
    /// </summary>
    private IEnumerator SmoothSoundVolume(float target, float rate, AudioSource source)
    {
        while (!source.IsDestroyed && Math.Abs(source.Volume - target) > 0.001f)
        {
            // The clamp keeps a high rate from overshooting the target.
            source.Volume += (target - source.Volume) * Math.Clamp(Time.FixedDeltaTime * rate, 0, 1);
            yield return new WaitForSecondsRealtime(0.001f);
        }
        // Closes the last 0.001, so a fade-out ends at exactly 0, which PlayWhenAudible treats as
        // silent.
        if (!source.IsDestroyed)
            source.Volume = target;
    }

    /// <summary>Rail-joint knocks, every physics step: each wheel in turn knocks as it passes the next joint.</summary>
    private IEnumerator KnoksCor()
    {
        while (true)
        {
            yield return WaitForPhysicsStep.Instance;
            var body = Train?.ReferenceBody;
            if (body == null || wheelsDelta.Count == 0)
                continue;
            var x = body.Position.X;
            var vx = body.Velocity.X;
            // Moving forward, the wheel with the largest offset meets the joint at curDist first.
            // With offsets 0 and 10 and a joint at 100, the knocks come once x passes 90 and then
            // 100. Between -2 and 2 neither branch runs, so a nearly still train does not knock.
            if (curDist < x + wheelsDelta[curWheel] && vx > 2)
            {
                Knock();
                // Advances even when Knock was muted, so the wheel order still fits the train's
                // position when sound returns.
                if (--curWheel < 0)
                {
                    curWheel = wheelsDelta.Count - 1;
                    // The next joint is measured from the body's position now, not from the joint
                    // just passed.
                    curDist = x + DistBetweenRails;
                }
            }
            else if (curDist > x + wheelsDelta[curWheel] && vx < -2)
            {
                Knock();
                if (++curWheel > wheelsDelta.Count - 1)
                {
                    curWheel = 0;
                    curDist = x - DistBetweenRails;
                }
            }
        }
    }

    private void Knock()
    {
        if (isMute || WheelKnocks.Length == 0)
            return;
        var clip = WheelKnocks[Host.Random.Range(0, WheelKnocks.Length)];
        var source = createAudioSource(clip, loop: false);
        source.Pitch = Host.Random.Range(pitch.X, pitch.Y);
        // At 70 km/h the speed part is 0.25, so the default random part of 0.1 to 0.2 gives 0.35
        // to 0.45 before the setting.
        source.Volume = (Util.Remap(0, 140, 0, 0.5f, Kmh) + Host.Random.Range(volumeWheelKnocks.X, volumeWheelKnocks.Y)) * SoundVolume;
        source.Play();
        source.GameObject.AddComponent(new Destroyer { time = clip.Length });
    }

    /// <summary>The rolling rumble, every physics step, louder with speed.</summary>
    private IEnumerator ScrabBGCor()
    {
        while (true)
        {
            yield return WaitForPhysicsStep.Instance;
            if (isMute || !isPlaying)
                continue;
            if (ScrabBackgroundSources == null && ScrabBackground != null)
            {
                ScrabBackgroundSources = createAudioSource(ScrabBackground, loop: true);
                ScrabBackgroundSources.Play();
            }
            // Set directly at each step, without a fade, so it follows both speed and the volume
            // setting at once. At rest it is the range's lower end, 0.1 by default, not silence.
            if (ScrabBackgroundSources != null)
                ScrabBackgroundSources.Volume = Map(volumeScrab, 0, 140, Kmh) * SoundVolume;
        }
    }

    /// <summary>Flange scrapes at random moments above 10 km/h.</summary>
    private IEnumerator ScrabSoundsCor()
    {
        while (true)
        {
            // The wait is drawn anew each round, and the speed is checked only after it, so a
            // round at 10 km/h or less is skipped rather than delayed.
            yield return new WaitForSeconds(Host.Random.Range(ScrabTimer.X, ScrabTimer.Y));
            if (isMute || !isPlaying || Kmh <= 10 || ScrabConctuctions.Length == 0)
                continue;
            var clip = ScrabConctuctions[Host.Random.Range(0, ScrabConctuctions.Length)];
            CreateAndPlay(clip, Map(volumeScrab, 10, 140, Kmh));
        }
    }

    /// <summary>
    /// Leaves a playing source alone, so repeated events do not restart its clip; a non-looping
    /// clip that has ended starts again while its volume is above 0.
    /// </summary>
    private static void PlayWhenAudible(AudioSource source)
    {
        if (!source.IsPlaying && source.Volume > 0)
            source.Play();
    }

    private void DestroySoon(AudioSource source) => source.GameObject.AddComponent(new Destroyer { time = 0.01f });
}
