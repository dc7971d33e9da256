using RailHaul.Engine.Core;

namespace RailHaul.Engine.Audio;

/// <summary>
/// Plays a clip on its object, through a mixer group when one is set. Playback runs on unscaled time (it goes on
/// while the game is paused) and is kept by the host's audio system whether or not a device is heard: a source
/// that is not looping stops by itself at the clip's end. Disabling the source or its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _registered;

    /// <summary>The clip played; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Linear volume in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed factor in [0, 3]: 2 plays an octave up in half the time; 0 holds the playhead.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Starts again from the beginning at the clip's end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Silent while set; the playhead still moves.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays each time the source becomes enabled and live (a template's sound plays by itself).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The source is heard dry even inside a reverb zone.</summary>
    public bool BypassReverbZones { get; set; }

    /// <summary>The mixer group the source sends to; null sends straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Paused with <see cref="Pause"/>; <see cref="UnPause"/> goes on from the same place.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Playhead in seconds into the clip; set to seek (clamped into the clip).</summary>
    public float PlaybackTime
    {
        get => _clip == null ? 0 : (float)(Position / _clip.SampleRate);
        set => Position = _clip == null ? 0 : Math.Clamp(value * (double)_clip.SampleRate, 0, Math.Max(0, _clip.SampleFrames - 1));
    }

    /// <summary>Playhead in clip frames (fractional).</summary>
    internal double Position { get; set; }

    /// <summary>Plays the clip from the start; nothing without a clip. A source that is not enabled and live cannot play and says so.</summary>
    public void Play()
    {
        if (_clip == null)
            return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource: '{Name}' is not enabled and live, so \"{_clip.Name}\" does not play.", this);
            return;
        }
        Position = 0;
        IsPaused = false;
        IsPlaying = _clip.SampleFrames > 0;
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0;
    }

    /// <summary>Holds the playhead where it is.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        if (!IsPaused || !IsActiveAndEnabled)
            return;
        IsPaused = false;
        IsPlaying = true;
    }

    /// <summary>Joins the audio system; plays when <see cref="PlayOnAwake"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (!_registered)
        {
            Host.Audio.Register(this);
            _registered = true;
        }
        if (PlayOnAwake)
            Play();
    }

    /// <summary>Stops and leaves the audio system.</summary>
    protected internal override void OnDisable()
    {
        Stop();
        if (_registered)
        {
            Host.Audio.Unregister(this);
            _registered = false;
        }
    }

    /// <summary>Linear gain of this source now: volume times its group chain, 0 when muted.</summary>
    internal float Gain => Mute ? 0f : _volume * (OutputAudioMixerGroup?.EffectiveGain ?? 1f);

    /// <summary>Wraps a looping playhead past the end or stops at the end; false when the source stopped.</summary>
    internal bool WrapOrEnd()
    {
        var frames = _clip!.SampleFrames;
        if (Position < frames)
            return true;
        if (Loop)
        {
            Position %= frames;
            return true;
        }
        Stop();
        return false;
    }
}
