using RailHaul.Engine.Audio;
using Raylib_cs;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Plays the engine's mix on the sound card through one Raylib audio stream (48 kHz, stereo, 32-bit float). The
/// constructor opens the audio device (InitAudioDevice) and <see cref="Dispose"/> closes it. Without a usable
/// device (a server, CI) it stays silent: <see cref="SampleRate"/> is 0 and <see cref="SilentReason"/> says why,
/// which the audio system logs once; the game plays on.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Output rate, Hz.</summary>
    public const int OutputRate = 48_000;

    /// <summary>Frames per stream buffer (Raylib keeps two): about 43 ms each at 48 kHz.</summary>
    public const int ChunkFrames = 2048;

    // Mixed audio waiting for the device; past this it is dropped so the delay cannot grow.
    private const int QueueCapacityFrames = ChunkFrames * 4;

    private readonly float[] _queue = new float[QueueCapacityFrames * 2];
    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private int _queueStart;
    private int _queuedFrames;
    private AudioStream _stream;
    private bool _open;

    /// <summary>Opens the default sound device and starts the stream, or stays silent when there is none.</summary>
    public RaylibAudioBackend()
    {
        NativeLibraryPins.KeepLoaded("libasound.so.2", "libpulse.so.0", "libpulse-simple.so.0", "libjack.so.0");
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            SilentReason = "no sound device could be opened";
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream(OutputRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Raylib.CloseAudioDevice();
            SilentReason = "the sound device refused a 48 kHz stereo stream";
            return;
        }
        Raylib.PlayAudioStream(_stream);
        _open = true;
        SampleRate = OutputRate;
    }

    /// <summary>48000 while the device plays, 0 when silent.</summary>
    public int SampleRate { get; private set; }

    /// <summary>Why there is no sound, or null while the device plays.</summary>
    public string? SilentReason { get; }

    /// <summary>Queues one frame's mix and hands the device every whole buffer it has room for; called once per frame.</summary>
    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        if (!_open)
            return;
        Enqueue(stereoFrames);
        while (_queuedFrames >= ChunkFrames && Raylib.IsAudioStreamProcessed(_stream))
        {
            Dequeue(_chunk);
            fixed (float* data = _chunk)
                Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    /// <summary>Stops the stream and closes the audio device.</summary>
    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        SampleRate = 0;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    private void Enqueue(ReadOnlySpan<float> samples)
    {
        var frames = samples.Length / 2;
        var overflow = _queuedFrames + frames - QueueCapacityFrames;
        if (overflow > 0)
        {
            // The device fell behind (or the mix ran ahead): drop the oldest so the delay stays short.
            var drop = Math.Min(overflow, _queuedFrames);
            _queueStart = (_queueStart + drop) % QueueCapacityFrames;
            _queuedFrames -= drop;
            if (frames > QueueCapacityFrames)
            {
                samples = samples[^(QueueCapacityFrames * 2)..];
                frames = QueueCapacityFrames;
            }
        }
        for (var i = 0; i < frames; i++)
        {
            var at = (_queueStart + _queuedFrames + i) % QueueCapacityFrames * 2;
            _queue[at] = samples[i * 2];
            _queue[at + 1] = samples[i * 2 + 1];
        }
        _queuedFrames += frames;
    }

    private void Dequeue(float[] into)
    {
        var frames = into.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var at = (_queueStart + i) % QueueCapacityFrames * 2;
            into[i * 2] = _queue[at];
            into[i * 2 + 1] = _queue[at + 1];
        }
        _queueStart = (_queueStart + frames) % QueueCapacityFrames;
        _queuedFrames -= frames;
    }
}
