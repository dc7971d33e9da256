using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>The loading yard's sounds: the crane's motor and the pour of a stream (loops), a car's door.</summary>
public static class YardSounds
{
    private const double Crossfade = 0.25;

    /// <summary>The crane's electric motor: a hum with a gentle whine (loop).</summary>
    public static SoundBuffer Crane(int rate)
    {
        var length = TrainSounds.LoopSeconds + Crossfade;
        var motor = SoundBuffer.Tone(Waveform.Saw, 100, length, rate, 0.6f).LowPass(600)
            .Mix(SoundBuffer.Tone(Waveform.Sine, 450, length, rate, 0.12f))
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, length, rate, 0.2f, seed: 99).LowPass(1500));
        return SeamlessLoop.Make(motor, TrainSounds.LoopSeconds, Crossfade).Normalize(0.35f);
    }

    /// <summary>Bulk or liquid cargo rushing out of the hopper (loop).</summary>
    public static SoundBuffer Pour(int rate)
    {
        var rush = SoundBuffer.Tone(Waveform.Noise, 0, TrainSounds.LoopSeconds + Crossfade, rate, 1f, seed: 7).BandPass(900, 0.8);
        return SeamlessLoop.Make(rush, TrainSounds.LoopSeconds, Crossfade).Normalize(0.3f);
    }

    /// <summary>A door or hatch moving: a soft metal scrape ending in a thud.</summary>
    public static SoundBuffer Door(int rate)
    {
        var scrape = SoundBuffer.Tone(Waveform.Noise, 0, 0.6, rate, 0.35f, seed: 3).BandPass(1400, 2).FadeIn(0.05).FadeOut(0.35);
        var thud = SoundBuffer.Tone(Waveform.Sine, t => 90 - 40 * t, 0.25, rate, 0.7f).FadeOut(0.2);
        return SoundBuffer.Silence(0.6, rate).Mix(scrape).Mix(thud, 0.3).Normalize(0.4f);
    }
}
