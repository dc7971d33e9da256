using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>
/// The train's building blocks for the train sound player: the engine loops (their pitch follows the power at
/// play time), horns, brakes, wheel knocks and slide, steam puff, sand, water and the small mechanical sounds.
/// Loops are seamless; one-shots end in silence.
/// </summary>
public static class TrainSounds
{
    /// <summary>Length of the looping sounds, seconds; every periodic part fits it in whole cycles.</summary>
    public const double LoopSeconds = 2.0;

    private const double Crossfade = 0.25;

    /// <summary>
    /// A throbbing engine at <paramref name="fundamentalHz"/> (a whole number of cycles per loop), pulsing
    /// <paramref name="beatsPerSecond"/> times a second.
    /// </summary>
    public static SoundBuffer Engine(double fundamentalHz, double beatsPerSecond, int rate)
    {
        var length = LoopSeconds + Crossfade;
        var body = SoundBuffer.Tone(Waveform.Saw, fundamentalHz, length, rate, 0.6f).LowPass(320)
            .Mix(SoundBuffer.Tone(Waveform.Square, fundamentalHz / 2, length, rate, 0.25f).LowPass(180))
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, length, rate, 0.35f, seed: 21).LowPass(500));
        var samples = body.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var pulse = 0.6 + 0.4 * Math.Sin(2 * Math.PI * beatsPerSecond * i / rate);
            samples[i] *= (float)(pulse * pulse);
        }
        return SeamlessLoop.Make(body, LoopSeconds, Crossfade).Normalize(0.5f);
    }

    /// <summary>A chime horn: the chord's notes sounded together, swelling in and dying away.</summary>
    public static SoundBuffer Horn(double[] chordHz, int rate)
    {
        const double seconds = 1.6;
        var horn = SoundBuffer.Silence(seconds, rate);
        foreach (var frequency in chordHz)
            horn.Mix(SoundBuffer.Tone(Waveform.Saw, t => frequency * (1 + 0.003 * Math.Sin(2 * Math.PI * 5 * t)), seconds, rate, 0.4f));
        return horn.LowPass(1800).Apply(Envelope.Adsr(0.06, 0.15, 0.85f, 0.35)).SoftClip(1.2f).Normalize(0.55f);
    }

    /// <summary>A brake shoe's squeal with a grinding undertone.</summary>
    public static SoundBuffer Brake(int rate) =>
        SoundBuffer.Tone(Waveform.Sine, t => 2900 + 60 * Math.Sin(2 * Math.PI * 7 * t), 1.2, rate, 0.4f)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 1.2, rate, 0.8f, seed: 31).BandPass(2900, 6))
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 1.2, rate, 0.5f, seed: 32).LowPass(400))
            .Apply(Envelope.Adsr(0.08, 0.2, 0.8f, 0.4)).Normalize(0.3f);

    /// <summary>The squeal of a train braking to a stop, falling in pitch, ending in a sigh of air.</summary>
    public static SoundBuffer BrakeStop(int rate)
    {
        var squeal = SoundBuffer.Sweep(Waveform.Sine, 3200, 2100, 1.1, rate, 0.4f)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 1.1, rate, 0.6f, seed: 33).BandPass(2600, 4))
            .Apply(Envelope.Adsr(0.05, 0.3, 0.7f, 0.3));
        var sigh = SoundBuffer.Tone(Waveform.Noise, 0, 0.7, rate, 0.5f, seed: 34).BandPass(1200, 0.8).Apply(Envelope.Adsr(0.05, 0.1, 0.6f, 0.5));
        return SoundBuffer.Silence(1.8, rate).Mix(squeal).Mix(sigh, 1.0).Normalize(0.3f);
    }

    /// <summary>A wheel over a rail joint: a low thump with a metallic clack on top.</summary>
    public static SoundBuffer WheelKnock(double thumpHz, double clackHz, int seed, int rate) =>
        SoundBuffer.Sweep(Waveform.Sine, thumpHz * 1.5, thumpHz, 0.25, rate, 0.8f).Apply(Envelope.Percussive(0.002, 0.12))
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 0.25, rate, 0.7f, seed).BandPass(clackHz, 3).Apply(Envelope.Percussive(0.001, 0.04)))
            .Normalize(0.5f);

    /// <summary>Wheels spinning on the rail: a rough, wavering screech.</summary>
    public static SoundBuffer Slide(int rate) =>
        SoundBuffer.Tone(Waveform.Saw, t => 820 + 90 * Math.Sin(2 * Math.PI * 11 * t) + 40 * Math.Sin(2 * Math.PI * 3 * t), 1.5, rate, 0.5f)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 1.5, rate, 0.6f, seed: 41))
            .BandPass(1900, 1.5).FadeIn(0.05).FadeOut(0.3).Normalize(0.3f);

    /// <summary>One puff of steam from the chimney.</summary>
    public static SoundBuffer Chooh(int rate) =>
        SoundBuffer.Tone(Waveform.Noise, 0, 0.4, rate, 1f, seed: 51).BandPass(700, 0.8)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 0.4, rate, 0.4f, seed: 52).HighPass(3000))
            .Apply(Envelope.Points((0, 0f), (0.015, 1f), (0.12, 0.45f), (0.4, 0f))).Normalize(0.45f);

    /// <summary>Sand trickling onto the rail: a soft, even hiss (loop).</summary>
    public static SoundBuffer Sand(int rate)
    {
        var hiss = SoundBuffer.Tone(Waveform.Noise, 0, LoopSeconds + Crossfade, rate, 1f, seed: 61).HighPass(2500).LowPass(8000);
        return SeamlessLoop.Make(hiss, LoopSeconds, Crossfade).Normalize(0.25f);
    }

    /// <summary>Water sprayed onto the hot engine: a hissing, bubbling rush (loop).</summary>
    public static SoundBuffer Water(int rate)
    {
        var length = LoopSeconds + Crossfade;
        var spray = SoundBuffer.Tone(Waveform.Noise, 0, length, rate, 1f, seed: 71).BandPass(1400, 0.6)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, length, rate, 0.5f, seed: 72).HighPass(5000));
        var samples = spray.Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)(0.75 + 0.25 * Math.Sin(2 * Math.PI * 3 * i / rate));
        return SeamlessLoop.Make(spray, LoopSeconds, Crossfade).Normalize(0.3f);
    }

    /// <summary>The rolling rumble of wheels on the track (loop).</summary>
    public static SoundBuffer ScrapeBackground(int rate)
    {
        var length = LoopSeconds + Crossfade;
        var rumble = SoundBuffer.Tone(Waveform.Noise, 0, length, rate, 1f, seed: 81).LowPass(260)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, length, rate, 0.15f, seed: 82).BandPass(3400, 5));
        return SeamlessLoop.Make(rumble, LoopSeconds, Crossfade).Normalize(0.35f);
    }

    /// <summary>A short metallic scrape of a flange against the rail.</summary>
    public static SoundBuffer Scrape(double centreHz, int seed, int rate) =>
        SoundBuffer.Tone(Waveform.Noise, 0, 0.6, rate, 1f, seed).BandPass(centreHz, 4)
            .Mix(SoundBuffer.Tone(Waveform.Sine, t => centreHz * (1 + 0.01 * Math.Sin(2 * Math.PI * 9 * t)), 0.6, rate, 0.2f))
            .Apply(Envelope.Points((0, 0f), (0.08, 1f), (0.35, 0.6f), (0.6, 0f))).Normalize(0.25f);

    /// <summary>The clunk of the gearbox changing gear.</summary>
    public static SoundBuffer Transmition(int rate) =>
        SoundBuffer.Sweep(Waveform.Sine, 140, 70, 0.3, rate, 0.8f).Apply(Envelope.Percussive(0.002, 0.15))
            .Mix(UiSounds.Bell(620, 0.25, rate), 0.01, 0.3f)
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 0.05, rate, 0.5f, seed: 91).BandPass(1800).Apply(Envelope.Percussive(0.001, 0.03)))
            .Normalize(0.45f);

    /// <summary>The small click of a switch on the control desk.</summary>
    public static SoundBuffer Toggle(int rate) =>
        SoundBuffer.Tone(Waveform.Noise, 0, 0.05, rate, 1f, seed: 93).BandPass(3200, 2)
            .Mix(SoundBuffer.Sweep(Waveform.Sine, 2000, 1200, 0.05, rate, 0.5f))
            .Apply(Envelope.Percussive(0.0005, 0.02)).Normalize(0.35f);

    /// <summary>A two-stroke warning bell.</summary>
    public static SoundBuffer LampSignal(int rate) =>
        SoundBuffer.Silence(0.8, rate).Mix(UiSounds.Bell(1320, 0.4, rate)).Mix(UiSounds.Bell(1320, 0.4, rate), 0.3).Normalize(0.4f);

    /// <summary>The engine giving out: a heavy bang and a dying rumble.</summary>
    public static SoundBuffer EngineBang(int rate) =>
        SoundBuffer.Tone(Waveform.Noise, 0, 1.4, rate, 1f, seed: 97).LowPass(700).Apply(Envelope.Percussive(0.003, 1.2))
            .Mix(SoundBuffer.Sweep(Waveform.Sine, 90, 35, 1.0, rate, 0.9f).Apply(Envelope.Percussive(0.002, 0.7)))
            .Mix(SoundBuffer.Tone(Waveform.Noise, 0, 0.2, rate, 0.4f, seed: 98).HighPass(3000).Apply(Envelope.Percussive(0.001, 0.1)))
            .Normalize(0.65f);
}
