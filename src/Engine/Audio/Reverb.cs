namespace RailHaul.Engine.Audio;

/// <summary>
/// A small room reverb: four parallel feedback comb filters with damping, then two all-pass diffusers, on a mono
/// send; the tail goes to both output channels. Feedback is set so the tail falls by 60 dB over the decay time.
/// </summary>
internal sealed class Reverb
{
    private static readonly float[] CombSeconds = { 0.0297f, 0.0371f, 0.0411f, 0.0437f };
    private static readonly float[] AllPassSeconds = { 0.005f, 0.0017f };
    private const float AllPassGain = 0.7f;
    private const float Damping = 0.3f;

    private readonly float[][] _combs;
    private readonly int[] _combIndex;
    private readonly float[] _combLow;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassIndex;
    private readonly int _sampleRate;

    public Reverb(int sampleRate)
    {
        _sampleRate = sampleRate;
        _combs = CombSeconds.Select(s => new float[Math.Max(1, (int)(s * sampleRate))]).ToArray();
        _combIndex = new int[_combs.Length];
        _combLow = new float[_combs.Length];
        _allPasses = AllPassSeconds.Select(s => new float[Math.Max(1, (int)(s * sampleRate))]).ToArray();
        _allPassIndex = new int[_allPasses.Length];
    }

    /// <summary>Adds the tail of <paramref name="send"/> (mono) to <paramref name="output"/> (stereo) at the wet level.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output, float wet, float decaySeconds)
    {
        var decay = Math.Max(0.05f, decaySeconds);
        Span<float> feedback = stackalloc float[_combs.Length];
        for (var c = 0; c < _combs.Length; c++)
            feedback[c] = MathF.Pow(10f, -3f * _combs[c].Length / _sampleRate / decay);
        for (var i = 0; i < send.Length; i++)
        {
            var input = send[i] * 0.25f;
            var sum = 0f;
            for (var c = 0; c < _combs.Length; c++)
            {
                var line = _combs[c];
                var index = _combIndex[c];
                var delayed = line[index];
                _combLow[c] = delayed + (_combLow[c] - delayed) * Damping;
                line[index] = input + _combLow[c] * feedback[c];
                _combIndex[c] = index + 1 == line.Length ? 0 : index + 1;
                sum += delayed;
            }
            for (var a = 0; a < _allPasses.Length; a++)
            {
                var line = _allPasses[a];
                var index = _allPassIndex[a];
                var delayed = line[index];
                line[index] = sum + delayed * AllPassGain;
                sum = delayed - sum * AllPassGain;
                _allPassIndex[a] = index + 1 == line.Length ? 0 : index + 1;
            }
            output[i * 2] += sum * wet;
            output[i * 2 + 1] += sum * wet;
        }
    }

    /// <summary>Drops the tail, as when the listener leaves every zone.</summary>
    public void Clear()
    {
        foreach (var line in _combs)
            Array.Clear(line);
        foreach (var line in _allPasses)
            Array.Clear(line);
        Array.Clear(_combLow);
    }
}
