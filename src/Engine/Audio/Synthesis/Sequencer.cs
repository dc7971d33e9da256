namespace RailHaul.Engine.Audio.Synthesis;

/// <summary>Makes the sound of one note: its frequency in Hz, held length in seconds and velocity in [0, 1]; the buffer may run past the length for a tail.</summary>
public delegate SoundBuffer Instrument(double frequencyHz, double seconds, float velocity, int sampleRate);

/// <summary>
/// A step sequencer for short music loops: notes placed on a grid of steps at a tempo, rendered into one buffer
/// whose tails wrap round to the start so the loop plays seamlessly.
/// </summary>
public sealed class Sequencer
{
    private readonly List<(Instrument Instrument, int Step, double Steps, double Frequency, float Velocity)> _notes = new();

    /// <summary>A grid at <paramref name="beatsPerMinute"/> with <paramref name="stepsPerBeat"/> steps to a beat.</summary>
    public Sequencer(int sampleRate, double beatsPerMinute, int stepsPerBeat = 4)
    {
        if (beatsPerMinute <= 0 || stepsPerBeat <= 0)
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), "A sequencer needs a positive tempo and steps per beat.");
        SampleRate = sampleRate;
        StepSeconds = 60.0 / beatsPerMinute / stepsPerBeat;
    }

    /// <summary>Samples per second of the rendered loop, Hz.</summary>
    public int SampleRate { get; }

    /// <summary>Length of one step, seconds.</summary>
    public double StepSeconds { get; }

    /// <summary>Places a note at a step, held for a number of steps.</summary>
    public Sequencer Add(Instrument instrument, int step, double lengthSteps, double frequencyHz, float velocity = 1f)
    {
        _notes.Add((instrument, step, lengthSteps, frequencyHz, Math.Clamp(velocity, 0f, 1f)));
        return this;
    }

    /// <summary>
    /// Places a pattern from <paramref name="startStep"/> on: space-separated note names, one per step, "-" or "."
    /// for a rest (<c>"C4 - E4 G4 . C5"</c>); each note is held for <paramref name="lengthSteps"/> steps.
    /// </summary>
    public Sequencer AddPattern(Instrument instrument, int startStep, string pattern, double lengthSteps = 1, float velocity = 1f)
    {
        var step = startStep;
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token is not ("-" or "."))
                Add(instrument, step, lengthSteps, Note.Frequency(token), velocity);
            step++;
        }
        return this;
    }

    /// <summary>Renders <paramref name="steps"/> steps as a loop, scaled by a gain; notes past the end come round to the start.</summary>
    public SoundBuffer Render(int steps, float gain = 1f)
    {
        var loop = SoundBuffer.Silence(steps * StepSeconds, SampleRate);
        foreach (var (instrument, step, length, frequency, velocity) in _notes)
            loop.Mix(instrument(frequency, length * StepSeconds, velocity, SampleRate), step * StepSeconds, gain, wrap: true);
        return loop;
    }
}
