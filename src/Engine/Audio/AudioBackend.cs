namespace RailHaul.Engine.Audio;

/// <summary>
/// Where the mixed sound goes. The audio system mixes every playing source into interleaved stereo float frames
/// at <see cref="SampleRate"/> once per frame and hands them to <see cref="Write"/>. A backend with a rate of 0
/// hears nothing: the system then only keeps the sources' time, exactly as it would while mixing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Output frames per second, Hz; 0 when nothing is heard.</summary>
    int SampleRate { get; }

    /// <summary>Why a backend meant to play is silent ("no sound device"), for the log; null when it plays or is silent by design.</summary>
    string? SilentReason { get; }

    /// <summary>Takes one frame's worth of mixed stereo samples (left, right, …) in [-1, 1]; called once per frame before render.</summary>
    void Write(ReadOnlySpan<float> stereoFrames);
}

/// <summary>No sound device: sources keep their state and time, nothing is heard.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>Always 0: nothing is mixed.</summary>
    public int SampleRate => 0;

    /// <summary>Always null: headless is silent by design.</summary>
    public string? SilentReason => null;

    /// <summary>Never called, as nothing is mixed.</summary>
    public void Write(ReadOnlySpan<float> stereoFrames) { }
}
