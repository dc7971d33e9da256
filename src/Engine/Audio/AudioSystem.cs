using RailHaul.Engine.Core;

namespace RailHaul.Engine.Audio;

/// <summary>
/// The host's sources, listener and reverb zones. <see cref="Update"/> runs once per frame before render: it moves
/// every playing source on by the frame's unscaled time and, when the backend is heard, mixes them (with the
/// mixer groups' gains and the reverb of the zone the listener is in) and writes the result to the backend.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The longest stretch mixed in one frame, seconds; a longer frame loses the rest.</summary>
    public const float MaximumMixSeconds = 0.5f;

    private readonly GameHost _host;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<AudioReverbZone> _zones = new();
    private readonly AudioMixdown? _mixdown;
    private double _pendingFrames;
    private bool _silenceReported;

    internal AudioSystem(GameHost host, IAudioBackend backend)
    {
        _host = host;
        Backend = backend;
        if (backend.SampleRate > 0)
            _mixdown = new AudioMixdown(backend.SampleRate);
    }

    /// <summary>Where the mix goes; a backend with a rate of 0 hears nothing.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Sources that are enabled and live, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The listener in use: the first enabled one, or null.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>How much reverb the listener hears now, [0, 1], and from which zone; 0 and null without a listener or zone.</summary>
    public (float Amount, AudioReverbZone? Zone) Reverb
    {
        get
        {
            if (Listener == null)
                return (0, null);
            var at = Listener.Transform.Position;
            (float, AudioReverbZone?) best = (0, null);
            foreach (var zone in _zones)
            {
                var amount = zone.AmountAt(at);
                if (amount > best.Item1)
                    best = (amount, zone);
            }
            return best;
        }
    }

    /// <summary>The sources playing now.</summary>
    public IEnumerable<AudioSource> Playing => _sources.Where(s => s.IsPlaying);

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Register(AudioListener listener) => _listeners.Add(listener);

    internal void Unregister(AudioListener listener) => _listeners.Remove(listener);

    internal void Register(AudioReverbZone zone) => _zones.Add(zone);

    internal void Unregister(AudioReverbZone zone) => _zones.Remove(zone);

    /// <summary>Moves the sources on by the frame's unscaled time and mixes them when heard.</summary>
    internal void Update()
    {
        if (!_silenceReported && Backend.SilentReason != null)
        {
            _silenceReported = true;
            _host.Log.Warning($"Audio: {Backend.SilentReason}; the game plays on silently.");
        }
        var seconds = Math.Min(_host.Time.UnscaledDeltaTime, MaximumMixSeconds);
        if (seconds <= 0)
            return;
        if (_mixdown == null)
        {
            for (var i = _sources.Count - 1; i >= 0; i--)
                Advance(_sources[i], seconds);
            return;
        }
        _pendingFrames += seconds * Backend.SampleRate;
        var frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        if (frames == 0)
            return;
        var (amount, zone) = Reverb;
        var output = _mixdown.Mix(_sources, frames, amount * (zone?.WetLevel ?? 0), zone?.DecayTime ?? 1);
        Backend.Write(output);
    }

    private static void Advance(AudioSource source, float seconds)
    {
        if (!source.IsPlaying)
            return;
        source.Position += seconds * (double)source.Clip!.SampleRate * source.Pitch;
        source.WrapOrEnd();
    }
}
