using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>The interface's short sounds: clicks by button kind, coins and the level-up flourish.</summary>
public static class UiSounds
{
    /// <summary>A soft wooden tock, the everyday button click.</summary>
    public static SoundBuffer Click(int rate) =>
        SoundBuffer.Sweep(Waveform.Sine, 1500, 700, 0.07, rate)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 0.01, rate, 0.3f, seed: 3).BandPass(4000))
            .Apply(Envelope.Percussive(0.001, 0.05)).Normalize(0.45f);

    /// <summary>A dull, low double knock for a button that cannot be used now.</summary>
    public static SoundBuffer ClickUnavailable(int rate)
    {
        var knock = SoundBuffer.Sweep(Waveform.Triangle, 260, 180, 0.07, rate).LowPass(900).Apply(Envelope.Percussive(0.002, 0.06));
        return SoundBuffer.Silence(0.16, rate).Mix(knock).Mix(knock, 0.08, 0.7f).Normalize(0.35f);
    }

    /// <summary>A bright two-bell ring for a purchase.</summary>
    public static SoundBuffer Purchase(int rate) =>
        SoundBuffer.Silence(0.6, rate)
            .Mix(Bell(Note.Frequency("E6"), 0.5, rate))
            .Mix(Bell(Note.Frequency("B6"), 0.45, rate), 0.07)
            .Mix(Shimmer(0.25, rate), 0.05, 0.25f)
            .Normalize(0.5f);

    /// <summary>A quick rising arpeggio for an upgrade.</summary>
    public static SoundBuffer Upgrade(int rate)
    {
        var sound = SoundBuffer.Silence(0.7, rate);
        var notes = new[] { "C5", "E5", "G5", "C6" };
        for (var i = 0; i < notes.Length; i++)
            sound.Mix(Instruments.Mallet(Note.Frequency(notes[i]), 0.1, 1f, rate), i * 0.06);
        return sound.Normalize(0.5f);
    }

    /// <summary>A couple of coins landing.</summary>
    public static SoundBuffer Coins(int rate) =>
        SoundBuffer.Silence(0.35, rate).Mix(Clink(2600, rate)).Mix(Clink(3100, rate), 0.07, 0.7f).Normalize(0.45f);

    /// <summary>A small shower of coins.</summary>
    public static SoundBuffer CoinsMany(int rate)
    {
        var sound = SoundBuffer.Silence(0.7, rate);
        var random = new Random(11);
        for (var i = 0; i < 7; i++)
            sound.Mix(Clink(2300 + random.NextDouble() * 1200, rate), i * 0.06 + random.NextDouble() * 0.03, 0.5f + 0.5f * (float)random.NextDouble());
        return sound.Normalize(0.45f);
    }

    /// <summary>A major arpeggio settling on a held, shimmering chord.</summary>
    public static SoundBuffer LevelUp(int rate)
    {
        var sound = SoundBuffer.Silence(1.3, rate);
        var notes = new[] { "G4", "C5", "E5", "G5" };
        for (var i = 0; i < notes.Length; i++)
            sound.Mix(Instruments.Pluck(Note.Frequency(notes[i]), 0.2, 1f, rate), i * 0.09);
        foreach (var note in new[] { "C5", "E5", "G5" })
            sound.Mix(Bell(Note.Frequency(note), 0.9, rate), 0.36, 0.4f);
        return sound.Normalize(0.5f);
    }

    /// <summary>A bell: a few inharmonic partials decaying at different speeds.</summary>
    internal static SoundBuffer Bell(double frequency, double seconds, int rate) =>
        SoundBuffer.Tone(Waveform.Sine, frequency, seconds, rate, 0.7f).Apply(Envelope.Percussive(0.002, seconds))
            .Mix(SoundBuffer.Tone(Waveform.Sine, frequency * 2.4, seconds, rate, 0.25f).Apply(Envelope.Percussive(0.002, seconds * 0.5)))
            .Mix(SoundBuffer.Tone(Waveform.Sine, frequency * 3.9, seconds, rate, 0.1f).Apply(Envelope.Percussive(0.001, seconds * 0.25)));

    /// <summary>A metallic clink: a short bell high up.</summary>
    private static SoundBuffer Clink(double frequency, int rate) =>
        SoundBuffer.Tone(Waveform.Sine, frequency, 0.18, rate, 0.6f)
            .Mix(SoundBuffer.Tone(Waveform.Sine, frequency * 2.76, 0.18, rate, 0.3f))
            .Mix(SoundBuffer.Tone(Waveform.Sine, frequency * 5.4, 0.18, rate, 0.15f))
            .Apply(Envelope.Percussive(0.001, 0.15));

    private static SoundBuffer Shimmer(double seconds, int rate) =>
        SoundBuffer.Tone(Waveform.Noise, 0, seconds, rate, 1f, seed: 5).HighPass(7000).Apply(Envelope.Percussive(0.005, seconds));
}
