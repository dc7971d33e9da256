using RailHaul.Engine.Core;

namespace RailHaul.Engine.Audio;

/// <summary>Plays PCM clips on a device; the null backend plays silently.</summary>
public interface IAudioBackend
{
    void Update();
}

/// <summary>No sound device: everything plays silently.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void Update() { }
}

/// <summary>Sources, clips and the mixer of the host.</summary>
public sealed class AudioSystem
{
    private readonly GameHost _host;

    internal AudioSystem(GameHost host, IAudioBackend backend)
    {
        _host = host;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    internal void Update()
    {
        _ = _host;
        Backend.Update();
    }
}
