/*
 * Checks the set of synthesised clips: when a clip gets made, which paths are known, and whether
 * the samples suit their use. Tests of the samples share the fully made set from SoundFixture.
 * Tests that watch Made or Prepare create their own set, because in the shared one everything is
 * already made. The Loops list divides the clips in two: those in it must join end to start, and
 * the remaining ones must end in silence.
 */
using Art.Sound;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.StaticData;

namespace RailHaul.Game.Tests.Sound;

public class SoundSetTests
{
    private static SoundSet Sounds => SoundFixture.Sounds.Value;

    /// <summary>
    /// Any path of the set that is missing here is treated as a one-shot, so a new looping clip
    /// must be added or it will fail the fade test.
    /// </summary>
    private static readonly string[] Loops =
    {
        SoundSet.MapMusic, SoundSet.CargoMusic, SoundSet.GameplayMusic, SoundSet.GameplayNightMusic,
        SoundSet.EnginePath("Sparrow"), SoundSet.EnginePath("Workhorse"), SoundSet.EnginePath("Mammoth"),
        SoundSet.Sand, SoundSet.Water, SoundSet.ScrapeBackground, SoundSet.Crane, SoundSet.Pour,
        SoundSet.Rain, SoundSet.Snow, SoundSet.DustStorm,
    };

    private static float[] Samples(AudioClip clip)
    {
        var samples = new float[clip.SampleFrames * clip.Channels];
        clip.GetData(samples, 0);
        return samples;
    }

    [Fact]
    public void A_clip_is_made_on_its_first_request_and_kept()
    {
        var sounds = new SoundSet();
        // The paths are known before any clip exists, so listing them must not cause synthesis.
        Assert.Empty(sounds.Made);
        Assert.Contains(SoundSet.Rain, sounds.Paths);

        var rain = sounds.Get(SoundSet.Rain);
        Assert.Same(rain, sounds.Find(SoundSet.Rain));
        Assert.Equal(SoundSet.Rain, rain.Name);
        Assert.Equal(new[] { SoundSet.Rain }, sounds.Made);

        // For an unknown path Find returns null while Get throws, and neither leaves a trace in
        // Made.
        Assert.Null(sounds.Find("Audio/Nowhere"));
        Assert.Throws<AssetNotFoundException>(() => sounds.Get("Audio/Nowhere"));
        Assert.Equal(new[] { SoundSet.Rain }, sounds.Made);
    }

    [Fact]
    public void Every_sound_the_static_data_names_is_in_the_set()
    {
        var data = StaticDataFixture.LoadShipped();
        var named = data.ForAudioData().elements.SelectMany(e => e.clip)
            .Concat(data.ForTrains().SelectMany(t => new[] { t.engineSound, t.BeepSound }))
            .Where(path => path.Length > 0)
            .ToList();
        // Without this, data that named no sounds at all would let the next check pass on an empty
        // list.
        Assert.NotEmpty(named);
        Assert.All(named, path => Assert.NotNull(Sounds.Find(path)));
    }

    [Fact]
    public void Every_clip_is_finite_audible_and_well_below_full_scale()
    {
        Assert.All(Sounds.Paths, path =>
        {
            var samples = Samples(Sounds.Get(path));
            // Checked before the peak because Max ranks NaN below other numbers and would hide it.
            Assert.All(samples, s => Assert.True(float.IsFinite(s)));
            var peak = samples.Max(MathF.Abs);
            // This is the raw clip before any volume: 0.2 is about -14 dBFS and 0.7 about -3.
            Assert.InRange(peak, 0.2f, 0.7f);
        });
    }

    [Fact]
    public void The_music_loops_are_short()
    {
        foreach (var path in new[] { SoundSet.MapMusic, SoundSet.CargoMusic, SoundSet.GameplayMusic, SoundSet.GameplayNightMusic })
            Assert.InRange(Sounds.Get(path).Length, 6f, 16f);
    }

    [Fact]
    public void Loops_wrap_round_without_a_jump_bigger_than_any_step_inside_them()
    {
        Assert.All(Loops, path =>
        {
            var samples = Samples(Sounds.Get(path));
            var largestStep = 0f;
            // The clip's own largest step between neighbouring samples is the yardstick for its
            // seam. If that step is 0.05, an end at 0.02 followed by a start at -0.02 passes with
            // 0.04.
            for (var i = 1; i < samples.Length; i++)
                largestStep = Math.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, path);
        });
    }

    [Fact]
    public void One_shots_fade_to_silence_and_the_button_clicks_sound_at_once()
    {
        Assert.All(Sounds.Paths.Except(Loops), path =>
        {
            var samples = Samples(Sounds.Get(path));
            // The last SampleRate / 200 values, 5 ms of a single channel, must stay below 0.01 or
            // about -40 dBFS, so that stopping there makes no click.
            var tail = samples.AsSpan(samples.Length - SoundSet.SampleRate / 200).ToArray();
            Assert.True(tail.Max(MathF.Abs) < 0.01f, path);
        });
        // Standard, unavailable, purchase and upgrade clicks are different sounds, each loud within 10 ms and short.
        var clicks = new[] { SoundSet.Click, SoundSet.ClickUnavailable, SoundSet.Purchase, SoundSet.Upgrade }.Select(Sounds.Get).ToList();
        Assert.Equal(clicks.Count, clicks.Distinct().Count());
        Assert.All(clicks, clip =>
        {
            Assert.True(clip.Length < 1f, clip.Name);
            var onset = Samples(clip).AsSpan(0, SoundSet.SampleRate / 100).ToArray();
            Assert.True(onset.Max(MathF.Abs) > 0.1f, clip.Name);
        });
    }

    /// <summary>
    /// The expected paths are a required part of the scene's list, not the whole of it. Further
    /// entries are allowed if the set knows them.
    /// </summary>
    [Theory]
    [InlineData("Map", new[] { SoundSet.MapMusic })]
    [InlineData("Cargoload", new[] { SoundSet.CargoMusic, SoundSet.Crane, SoundSet.Pour, SoundSet.CarDoor })]
    [InlineData("Gameplay", new[] { SoundSet.GameplayMusic, SoundSet.GameplayNightMusic, SoundSet.Horn, SoundSet.WheelKnock1, SoundSet.Rain, SoundSet.DustStorm })]
    public void A_scene_prepares_its_music_and_its_own_sounds_only(string scene, string[] expected)
    {
        var sounds = new SoundSet();
        var listed = sounds.ForScene(scene).ToList();
        Assert.All(expected, path => Assert.Contains(path, listed));
        Assert.All(listed, path => Assert.Contains(path, sounds.Paths));
        // The button click belongs to no single scene, so it must not appear in these lists.
        Assert.DoesNotContain(SoundSet.Click, listed);
        // A scene without sounds of its own gives an empty list instead of an error.
        Assert.Empty(sounds.ForScene("Splash"));
    }

    [Fact]
    public void A_prepared_clip_is_the_one_made_on_the_spot_and_is_kept_once_taken()
    {
        var host = new HeadlessHost();
        var prepared = new SoundSet();
        // The repeated path and the unknown one are deliberate: Prepare has to accept both without
        // throwing.
        prepared.Prepare(new[] { SoundSet.Horn, SoundSet.Horn, "Audio/Nowhere" }, host.Host.Background);
        // Preparing alone does not count as made; a clip enters Made when it is taken.
        Assert.Empty(prepared.Made);
        Assert.Null(prepared.Find("Audio/Nowhere"));

        var horn = prepared.Get(SoundSet.Horn);
        // Compared sample by sample with a clip from a fresh set, so synthesis must give the same
        // result wherever it runs.
        Assert.Equal(Samples(new SoundSet().Get(SoundSet.Horn)), Samples(horn));
        Assert.Same(horn, prepared.Get(SoundSet.Horn));
        Assert.Equal(new[] { SoundSet.Horn }, prepared.Made);

        // Asked for again once made, it is not made a second time.
        prepared.Prepare(new[] { SoundSet.Horn }, host.Host.Background);
        Assert.Same(horn, prepared.Get(SoundSet.Horn));
    }
}
