using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>
/// The short music loops, one mood per scene: four bars each, one loudness, tails wrapped round so they loop
/// without a seam. Each is a pure function of the sample rate.
/// </summary>
public static class MusicLoops
{
    /// <summary>
    /// Loudness (RMS) of every loop, about −18 dBFS: the loops sound equally loud whatever their shape, under the
    /// effects' peaks; their own peaks stay well below full scale.
    /// </summary>
    public const float Rms = 0.125f;

    /// <summary>Rate of the loops, Hz: their soft voices have nothing above 8 kHz, so half the effects' rate loses nothing and halves the start-up work.</summary>
    public const int SampleRate = 22050;

    private const int StepsPerBar = 8;
    private const int Bars = 4;

    /// <summary>The map: an unhurried pastoral tune in C over C–Am–F–G.</summary>
    public static SoundBuffer Map(int rate)
    {
        var song = new Sequencer(rate, 80, stepsPerBeat: 2);
        Chords(song, new[] { "C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4" }, 0.35f);
        Bassline(song, "C3 A2 F2 G2", 0.55f);
        song.AddPattern(CachedInstrument.Of(Instruments.Pluck), 0, "E5 - G5 - A5 - G5 E5 - - - D5 - C5 - - - A4 - C5 - D5 E5 - G5 - - - D5 - - -", velocity: 0.5f);
        return song.Render(StepsPerBar * Bars).NormalizeRms(Rms);
    }

    /// <summary>The loading yard: a busier mallet figure in F over F–Dm–Bb–C, like work going well.</summary>
    public static SoundBuffer Cargo(int rate)
    {
        var song = new Sequencer(rate, 92, stepsPerBeat: 2);
        Chords(song, new[] { "F3 A3 C4", "D3 F3 A3", "Bb2 D3 F3", "C3 E3 G3" }, 0.3f);
        Bassline(song, "F2 D2 Bb1 C2", 0.5f);
        song.AddPattern(CachedInstrument.Of(Instruments.Mallet), 0,
            "F4 A4 C5 A4 F4 A4 C5 A4 D4 F4 A4 F4 D4 F4 A4 F4 Bb3 D4 F4 D4 Bb3 D4 F4 D4 C4 E4 G4 E4 C4 E4 G4 C5", velocity: 0.4f);
        return song.Render(StepsPerBar * Bars).NormalizeRms(Rms);
    }

    /// <summary>The run: a travelling tune in G over G–Em–C–D with a soft chug of brushes.</summary>
    public static SoundBuffer Gameplay(int rate)
    {
        var song = new Sequencer(rate, 100, stepsPerBeat: 2);
        Chords(song, new[] { "G3 B3 D4", "E3 G3 B3", "C3 E3 G3", "D3 F#3 A3" }, 0.28f);
        var kick = CachedInstrument.Of(Instruments.Kick);
        var brush = CachedInstrument.Of(Instruments.Brush);
        song.AddPattern(CachedInstrument.Of(Instruments.Bass), 0, "G2 - G2 D2 G2 - G2 D2 E2 - E2 B1 E2 - E2 B1 C2 - C2 G1 C2 - C2 G1 D2 - D2 A1 D2 - F#2 A2", 0.9, 0.5f);
        for (var step = 0; step < StepsPerBar * Bars; step += 2)
        {
            song.Add(kick, step, 1, 0, step % 4 == 0 ? 0.45f : 0.25f);
            song.Add(brush, step + 1, 1, 0, 0.22f);
        }
        song.AddPattern(CachedInstrument.Of(Instruments.Pluck), 0, "B4 - D5 - G5 - - - G5 - E5 - B4 - - - C5 - E5 - G5 - E5 - D5 - - - A4 - - -", velocity: 0.45f);
        return song.Render(StepsPerBar * Bars).NormalizeRms(Rms);
    }

    /// <summary>The run after dark: a slower, hushed tune in A minor over Am–F–C–G.</summary>
    public static SoundBuffer GameplayNight(int rate)
    {
        var song = new Sequencer(rate, 72, stepsPerBeat: 2);
        Chords(song, new[] { "A3 C4 E4", "F3 A3 C4", "C4 E4 G4", "G3 B3 D4" }, 0.35f);
        Bassline(song, "A2 F2 C3 G2", 0.45f);
        song.AddPattern(CachedInstrument.Of(Instruments.Mallet), 0, "- - E5 - - - C5 - - - A4 - - - C5 - - - G5 - - - E5 - - - D5 - B4 - - -", velocity: 0.35f);
        return song.Render(StepsPerBar * Bars).NormalizeRms(Rms);
    }

    /// <summary>One pad chord per bar, held for the bar.</summary>
    private static void Chords(Sequencer song, string[] chords, float velocity)
    {
        var pad = CachedInstrument.Of(Instruments.Pad);
        for (var bar = 0; bar < chords.Length; bar++)
            foreach (var note in chords[bar].Split(' '))
                song.Add(pad, bar * StepsPerBar, StepsPerBar, Note.Frequency(note), velocity);
    }

    /// <summary>The root of each bar on its first and fifth steps.</summary>
    private static void Bassline(Sequencer song, string roots, float velocity)
    {
        var notes = roots.Split(' ');
        var bass = CachedInstrument.Of(Instruments.Bass);
        for (var bar = 0; bar < notes.Length; bar++)
        {
            song.Add(bass, bar * StepsPerBar, 3, Note.Frequency(notes[bar]), velocity);
            song.Add(bass, bar * StepsPerBar + 4, 3, Note.Frequency(notes[bar]), velocity * 0.8f);
        }
    }
}
