/*
 * Measures the synthesised clips after scaling them by the loudest volume the game gives them, and
 * holds the results to fixed decibel limits. Effects pairs clip paths with volumes read from the
 * code that plays them, so changing a volume there moves the measurement here. Effects are judged
 * by their peak and their loudest short stretch, music loops by their overall RMS and their peak.
 * A last test compares both lists with the paths of the sound set, so that a new clip cannot go
 * unmeasured.
 */
using Art.Cargo;
using Art.Sound;
using RailHaul.Engine.Audio;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Sound;

/// <summary>
/// Levels of the shipped clips as the game plays them, at the loudest level each is given: the music source's
/// volume, the train sound player's and the yard's top levels, the interface sounds at full volume.
/// </summary>
public class SoundLevelTests
{
    /// <summary>
    /// Kept apart from Effects because these loops share one volume and are held to a loudness
    /// target instead of a floor.
    /// </summary>
    private static readonly string[] Music = { SoundSet.MapMusic, SoundSet.CargoMusic, SoundSet.GameplayMusic, SoundSet.GameplayNightMusic };

    private static SoundSet Sounds => SoundFixture.Sounds.Value;

    /// <summary>
    /// Supplies path and loudest volume for the effect theory, and is read again by the coverage
    /// test. A new clip needs a row here or an entry in Music.
    /// </summary>
    public static TheoryData<string, float> Effects()
    {
        // Created only to read the default values of its volume fields. Where a volume is a range,
        // its Y is used as the upper end.
        var train = new Train_sound_controller();
        var data = new TheoryData<string, float>();
        foreach (var path in new[] { SoundSet.Click, SoundSet.ClickUnavailable, SoundSet.Purchase, SoundSet.Upgrade, SoundSet.Coins, SoundSet.CoinsMany, SoundSet.LevelUp, SoundSet.Brake })
            data.Add(path, 1f);
        foreach (var locomotive in new[] { "Sparrow", "Workhorse", "Mammoth" })
        {
            data.Add(SoundSet.EnginePath(locomotive), train.volumePower.Y);
            data.Add(SoundSet.HornPath(locomotive), train.volumeBeepSound);
        }
        data.Add(SoundSet.Horn, train.volumeBeepSound);
        // A knock's level grows with speed up to 0.5 and has a random part on top.
        data.Add(SoundSet.WheelKnock1, 0.5f + train.volumeWheelKnocks.Y);
        data.Add(SoundSet.WheelKnock2, 0.5f + train.volumeWheelKnocks.Y);
        data.Add(SoundSet.Slide, train.volumeSlide.Y);
        data.Add(SoundSet.BrakeStop, train.volumeSlideStop.Y);
        data.Add(SoundSet.Chooh, train.volumeChooh.Y);
        data.Add(SoundSet.Sand, train.volumeSand.Y);
        data.Add(SoundSet.Water, train.volumewater.Y);
        data.Add(SoundSet.ScrapeBackground, train.volumeScrab.Y);
        data.Add(SoundSet.Scrape1, train.volumeScrab.Y);
        data.Add(SoundSet.Scrape2, train.volumeScrab.Y);
        data.Add(SoundSet.Transmition, train.volumeTransmition);
        data.Add(SoundSet.Toggle, train.volumeToggle);
        data.Add(SoundSet.LampSignal, train.volumelampSignal);
        data.Add(SoundSet.EngineBang, train.volumelampEngineBang);
        data.Add(SoundSet.Crane, CargoSounds.CraneVolume.Y);
        data.Add(SoundSet.Pour, CargoSounds.Volume);
        data.Add(SoundSet.CarDoor, CargoSounds.Volume);
        foreach (var path in new[] { SoundSet.Rain, SoundSet.Snow, SoundSet.DustStorm })
            data.Add(path, Art.Route.RouteWeather.SoundVolume);
        return data;
    }

    private static float[] Samples(AudioClip clip)
    {
        // Channels are stored together, so the array needs frames times channels values.
        var samples = new float[clip.SampleFrames * clip.Channels];
        clip.GetData(samples, 0);
        return samples;
    }

    /// <summary>
    /// Full scale 1.0 gives 0 dB and 0.5 gives about -6.02. Silence gives negative infinity, which
    /// fails a lower limit as it should.
    /// </summary>
    private static float Dbfs(double linear) => (float)(20 * Math.Log10(linear));

    /// <summary>
    /// Squares are summed in a double, so long loops keep their precision. An empty span would give
    /// NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest 50 ms of the clip (RMS over windows half overlapping): how loud a short sound is heard.</summary>
    private static double LoudestMoment(float[] samples, int rate)
    {
        var window = rate / 20;
        // A clip shorter than the window would skip the loop below and be reported as silent, so
        // it is measured whole.
        if (samples.Length <= window)
            return Rms(samples);
        var loudest = 0.0;
        // Half-overlapping windows keep a short burst from being split evenly between two
        // neighbours and measured too low.
        for (var i = 0; i + window <= samples.Length; i += window / 2)
            loudest = Math.Max(loudest, Rms(samples.AsSpan(i, window)));
        return loudest;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_peaks_under_minus_6_dBFS_and_is_heard_over_the_music(string path, float loudestVolume)
    {
        var clip = Sounds.Get(path);
        // Volume is applied before measuring: a clip peaking at 0.6 and played at 0.5 peaks at
        // 0.3, about -10.5 dBFS.
        var samples = Samples(clip).Select(s => s * loudestVolume).ToArray();

        var peak = Dbfs(samples.Max(MathF.Abs));
        var moment = Dbfs(LoudestMoment(samples, clip.SampleRate));

        Assert.True(peak <= -6f, $"{path} peaks at {peak:0.0} dBFS");
        Assert.True(moment >= -30f, $"{path} is at most {moment:0.0} dBFS (RMS of 50 ms)");
    }

    [Fact]
    public void The_music_loops_play_at_one_loudness_near_minus_18_dBFS_without_peaks_near_full_scale()
    {
        Assert.All(Music, path =>
        {
            var samples = Samples(Sounds.Get(path)).Select(s => s * AudioContent.MusicVolume).ToArray();
            var rms = Dbfs(Rms(samples));
            // The band runs from -19 to -17 dBFS, a linear RMS of about 0.11 to 0.14.
            Assert.True(Math.Abs(rms + 18f) <= 1f, $"{path} plays at {rms:0.0} dBFS RMS");
            Assert.True(Dbfs(samples.Max(MathF.Abs)) <= -3f, $"{path} peaks near full scale");
        });
    }

    [Fact]
    public void Every_shipped_clip_has_a_level_band_here()
    {
        // The first value of a row is its path. The check runs one way only, but a listed path
        // unknown to the set already fails when its clip is requested.
        var covered = Effects().Select(row => (string)row[0]).Concat(Music).ToHashSet();
        Assert.All(Sounds.Paths, path => Assert.Contains(path, covered));
    }
}
