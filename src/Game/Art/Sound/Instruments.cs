using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>The soft voices of the music loops: nothing bright or buzzy, so a loop heard for minutes stays restful.</summary>
public static class Instruments
{
    /// <summary>A mellow plucked note: low-passed triangle with a faint octave, ringing out over about a second.</summary>
    public static readonly Instrument Pluck = (frequency, seconds, velocity, rate) =>
    {
        var length = seconds + 0.9;
        var body = SoundBuffer.Tone(Waveform.Triangle, frequency, length, rate, 0.8f)
            .Mix(SoundBuffer.Tone(Waveform.Sine, frequency * 2, length, rate, 0.15f));
        return body.LowPass(2400).Apply(Envelope.Percussive(0.006, 0.9)).Gain(velocity);
    };

    /// <summary>A wooden mallet note, shorter than the pluck, for busier patterns.</summary>
    public static readonly Instrument Mallet = (frequency, seconds, velocity, rate) =>
    {
        var length = seconds + 0.4;
        var body = SoundBuffer.Tone(Waveform.Sine, frequency, length, rate, 0.85f)
            .Mix(SoundBuffer.Tone(Waveform.Sine, frequency * 4, length, rate, 0.08f).Apply(Envelope.Percussive(0.002, 0.08)));
        return body.Apply(Envelope.Percussive(0.003, 0.45)).Gain(velocity);
    };

    /// <summary>A slow, slightly chorused pad held for the note's length and released over half a second.</summary>
    public static readonly Instrument Pad = (frequency, seconds, velocity, rate) =>
    {
        var length = seconds + 0.5;
        var body = SoundBuffer.Tone(Waveform.Sine, frequency, length, rate, 0.55f)
            .Mix(SoundBuffer.Tone(Waveform.Triangle, frequency * 1.004, length, rate, 0.3f));
        return body.Apply(Envelope.Adsr(0.35, 0.4, 0.75f, 0.5)).Gain(velocity);
    };

    /// <summary>A round bass note: sine with a little triangle for definition on small speakers.</summary>
    public static readonly Instrument Bass = (frequency, seconds, velocity, rate) =>
    {
        var length = seconds + 0.3;
        var body = SoundBuffer.Tone(Waveform.Sine, frequency, length, rate, 0.8f)
            .Mix(SoundBuffer.Tone(Waveform.Triangle, frequency, length, rate, 0.25f).LowPass(500));
        return body.Apply(Envelope.Adsr(0.01, 0.2, 0.6f, 0.3)).Gain(velocity);
    };

    /// <summary>A brushed snare-like swish; the frequency is ignored.</summary>
    public static readonly Instrument Brush = (_, _, velocity, rate) =>
        SoundBuffer.Tone(Waveform.Noise, 0, 0.18, rate, 0.6f, seed: 7)
            .BandPass(5200, 0.7).Apply(Envelope.Percussive(0.004, 0.12)).Gain(velocity);

    /// <summary>A soft, low heartbeat kick; the frequency is ignored.</summary>
    public static readonly Instrument Kick = (_, _, velocity, rate) =>
        SoundBuffer.Sweep(Waveform.Sine, 110, 45, 0.25, rate).Apply(Envelope.Percussive(0.004, 0.22)).Gain(velocity);
}
