using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>
/// Renders each distinct note of an instrument once: a loop repeats its pitches, so later notes of the same
/// pitch and length are the first one scaled to their velocity, a single pass instead of a fresh synthesis.
/// </summary>
public static class CachedInstrument
{
    /// <summary>An instrument that synthesises a frequency and length at full velocity once and scales copies of it.</summary>
    public static Instrument Of(Instrument instrument)
    {
        var notes = new Dictionary<(double, double, int), SoundBuffer>();
        return (frequency, seconds, velocity, rate) =>
        {
            var key = (frequency, seconds, rate);
            if (!notes.TryGetValue(key, out var note))
                notes[key] = note = instrument(frequency, seconds, 1f, rate);
            return new SoundBuffer(rate, note.Frames).Mix(note, 0, velocity);
        };
    }
}
