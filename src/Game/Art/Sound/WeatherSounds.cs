using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>The weather's loops: rain, a snowy wind and a dust storm. Every swell fits the loop in whole cycles.</summary>
public static class WeatherSounds
{
    /// <summary>Length of the weather loops, seconds: long enough that the ear does not catch the repeat.</summary>
    public const double LoopSeconds = 4.0;

    private const double Crossfade = 0.3;
    private const double Length = LoopSeconds + Crossfade;

    /// <summary>Rain: an even hiss of falling water with scattered drops ticking on the roof.</summary>
    public static SoundBuffer Rain(int rate)
    {
        var rain = SoundBuffer.Tone(Waveform.Noise, 0, Length, rate, 1f, seed: 201).HighPass(1200).LowPass(6500)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, Length, rate, 0.5f, seed: 202).LowPass(350));
        var random = new Random(203);
        for (var i = 0; i < 140; i++)
        {
            var drop = SoundBuffer.Tone(Waveform.Noise, 0, 0.03, rate, 1f, seed: 300 + i).BandPass(2500 + random.Next(3500), 5)
                .Apply(Envelope.Percussive(0.001, 0.02));
            rain.Mix(drop, random.NextDouble() * Length, 0.6f + (float)random.NextDouble() * 0.8f, wrap: true);
        }
        return SeamlessLoop.Make(rain, LoopSeconds, Crossfade).Normalize(0.3f);
    }

    /// <summary>Snow: a soft, low wind rising and falling, with a faint whistle.</summary>
    public static SoundBuffer Snow(int rate)
    {
        var wind = SoundBuffer.Tone(Waveform.Noise, 0, Length, rate, 1f, seed: 211).LowPass(450)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, Length, rate, 0.35f, seed: 212).BandPass(950, 9));
        Swell(wind, rate, 1 / LoopSeconds, 0.45);
        return SeamlessLoop.Make(wind, LoopSeconds, Crossfade).Normalize(0.25f);
    }

    /// <summary>A dust storm: a roaring wind in gusts, with sand hissing against the train.</summary>
    public static SoundBuffer DustStorm(int rate)
    {
        var storm = SoundBuffer.Tone(Waveform.Noise, 0, Length, rate, 1f, seed: 221).BandPass(600, 0.7)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, Length, rate, 0.4f, seed: 222).HighPass(3500));
        Swell(storm, rate, 2 / LoopSeconds, 0.35);
        Swell(storm, rate, 1 / LoopSeconds, 0.25);
        return SeamlessLoop.Make(storm, LoopSeconds, Crossfade).Normalize(0.35f);
    }

    /// <summary>Swings the loudness by ±depth at a rate in Hz.</summary>
    private static void Swell(SoundBuffer sound, int rate, double hz, double depth)
    {
        var samples = sound.Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)(1 - depth + depth * Math.Sin(2 * Math.PI * hz * i / rate));
    }
}
