/*
 * Follows the music through scene changes, triggers, pauses and switches, using a manager built by
 * the sound fixture. A change fades the playing clip out, swaps it at silence and fades the new
 * one in; MusicSwitchSequence is non-null while that runs and null once it is over or was never
 * started. Tests step time by hand and compare the source's volume with fractions of the default
 * one. Loudness has two independent parts: the source's volume, moved by fades, and the mixer's
 * group levels, set by the switches and the pause, where 0 dB is full and -80 dB is muted.
 */
using Art.Sound;
using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Sound;

/// <summary>
/// AudioManager.Instance is static, so these tests must not run beside others that make a manager.
/// Classes in one collection run one after another.
/// </summary>
[Collection("Statics")]
public class AudioManagerTests
{
    /// <summary>
    /// The full volume of the music source; expected values during a fade are written as fractions
    /// of it.
    /// </summary>
    private const float Volume = AudioContent.MusicVolume;

    [Fact]
    public void Initialize_applies_the_saved_switches_keeps_the_object_and_a_second_manager_does_nothing()
    {
        using var sound = new SoundFixture(music: false, sound: true);
        sound.Manager.Initialize();

        Assert.Same(sound.Manager, AudioManager.Instance);
        Assert.Equal(-80f, sound.Level(GameAudio.MusicVolume));
        Assert.Equal(0f, sound.Level(GameAudio.EffectsVolume));
        Assert.Equal(0f, sound.Level(GameAudio.UIVolume));
        // Living in the persistent scene is what keeps the manager alive when scenes are changed.
        Assert.Equal(SceneManager.PersistentSceneName, sound.Manager.GameObject.Scene.Name);
        Assert.Equal(Volume, sound.Manager.DefaultMusicVolume);
        Assert.Same(sound.Clip(SoundSet.MapMusic), sound.Music.Clip);
        // The music plays although its switch is off, because the switch mutes the mixer group and
        // does not stop the source.
        Assert.True(sound.Music.IsPlaying);

        // A second copy must neither take over Instance nor react to scene changes, even when
        // initialized twice. If it did react, it would have a fade of its own after the load
        // below.
        var second = sound.Host.Templates.Instantiate(GameFactory.AudioManagerPath).GetComponent<AudioManager>()!;
        second.Initialize();
        second.Initialize();
        sound.Scenes.LoadStartScene("Cargoload");
        Assert.Same(sound.Manager, AudioManager.Instance);
        Assert.NotNull(sound.Manager.MusicSwitchSequence);
        Assert.Null(second.MusicSwitchSequence);
    }

    [Fact]
    public void A_scene_change_fades_out_over_1_75_s_swaps_the_clip_and_fades_in_over_1_75_s_even_while_paused()
    {
        using var sound = new SoundFixture();
        sound.Manager.Initialize();
        // Set before the change, so the fades can advance only by unscaled time.
        sound.Host.Time.TimeScale = 0f;

        sound.Scenes.LoadStartScene("Cargoload");
        // 0.875 s is half of the 1.75 s fade-out: the volume is halved and the old clip still
        // plays.
        sound.Run(0.875);
        Assert.Equal(Volume / 2, sound.Music.Volume, 3);
        Assert.Same(sound.Clip(SoundSet.MapMusic), sound.Music.Clip);

        // Reaching 1.75 s brings the volume to 0, and the swap happens at that same moment, so it
        // cannot be heard.
        sound.Run(0.875);
        Assert.Equal(0f, sound.Music.Volume, 3);
        Assert.Same(sound.Clip(SoundSet.CargoMusic), sound.Music.Clip);
        Assert.True(sound.Music.IsPlaying);

        sound.Run(1.75);
        Assert.Equal(Volume, sound.Music.Volume, 3);
        Assert.Null(sound.Manager.MusicSwitchSequence);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_start_does_not_wait_for_the_map_loop_which_joins_in_the_frame_after_it_is_made(bool changeFirst)
    {
        // One worker held by a gate: the map's loop is queued behind it and made only when the test says.
        var gated = new BackgroundWork(1, BackgroundWork.DefaultBudgetBytes);
        using var gate = new ManualResetEventSlim();
        // The one-minute limit frees the worker if the test fails before it opens the gate.
        var held = gated.Run(0, () => gate.Wait(TimeSpan.FromMinutes(1)));
        var sounds = new SoundSet();
        sounds.Prepare(new[] { SoundSet.MapMusic }, gated);
        using var sound = new SoundFixture(sounds: sounds);
        sound.Manager.Initialize();
        sound.Run(SoundFixture.Frame);
        // Initialize has returned with the loop still unmade: the source has no clip and is
        // silent, and nothing blocked.
        Assert.Null(sound.Music.Clip);
        Assert.False(sound.Music.IsPlaying);
        Assert.Empty(sounds.Made);

        if (changeFirst)
        {
            // A change to another scene before the loop is made: its loop comes in and the late one does not replace it.
            _ = sound.Scenes.LoadStartScene("Cargoload");
            sound.Run(2);
        }
        gate.Set();
        // True means the gate was opened; a wait that ran into its limit would give false.
        Assert.True(await held);
        await sounds.Making(new[] { SoundSet.MapMusic });
        // Both cases wait for the map loop to be made and run one more frame. In that frame it
        // either joins in or, after a change of scene, must leave the cargo loop in place.
        sound.Run(SoundFixture.Frame);

        if (changeFirst)
        {
            Assert.Same(sounds.Get(SoundSet.CargoMusic), sound.Music.Clip);
            return;
        }
        Assert.Same(sounds.Get(SoundSet.MapMusic), sound.Music.Clip);
        Assert.True(sound.Music.IsPlaying);
        // The change to the map then finds its loop playing: nothing to fade.
        _ = sound.Scenes.LoadStartScene("Map");
        Assert.Null(sound.Manager.MusicSwitchSequence);
    }

    [Fact]
    public async Task Only_the_map_loop_is_made_at_start_and_a_scene_loop_is_made_at_the_silent_swap()
    {
        // A fresh sound set has made no loops yet, so Made shows exactly what the manager asked
        // for.
        using var sound = new SoundFixture(sounds: new SoundSet());
        sound.Manager.Initialize();
        await sound.Audio.Sounds.Making(new[] { SoundSet.MapMusic });
        sound.Run(SoundFixture.Frame);
        Assert.Equal(new[] { SoundSet.MapMusic }, sound.Audio.Sounds.Made);

        // Back to the map while its loop plays: nothing to make, nothing to fade.
        _ = sound.Scenes.LoadStartScene("Map");
        Assert.Null(sound.Manager.MusicSwitchSequence);

        _ = sound.Scenes.LoadStartScene("Cargoload");
        // 1.6875 s is one frame of 0.0625 s short of the 1.75 s fade-out. The cargo loop must not
        // exist yet, and the next frame, which reaches silence, makes it.
        sound.Run(1.6875);
        Assert.DoesNotContain(SoundSet.CargoMusic, sound.Audio.Sounds.Made);
        sound.Run(0.0625);
        Assert.Equal(0f, sound.Music.Volume, 3);
        Assert.Same(sound.Audio.Sounds.Get(SoundSet.CargoMusic), sound.Music.Clip);
        // The loops of scenes not visited stay unmade, which is the point of making them late.
        Assert.DoesNotContain(SoundSet.GameplayMusic, sound.Audio.Sounds.Made);
        Assert.DoesNotContain(SoundSet.GameplayNightMusic, sound.Audio.Sounds.Made);
    }

    [Fact]
    public void A_trigger_switch_fades_0_35_s_each_way_and_ignores_the_current_clip_and_an_unlisted_trigger()
    {
        using var sound = new SoundFixture();
        sound.Manager.Initialize();

        // The map's clip is playing already and the default trigger is not listed, so neither call
        // may start a fade.
        sound.Manager.SwitchMusicWithTrigger(MusicTrigger.Map);
        sound.Manager.SwitchMusicWithTrigger(MusicTrigger.Default);
        Assert.Null(sound.Manager.MusicSwitchSequence);

        sound.Manager.SwitchMusicWithTrigger(MusicTrigger.Gameplay);
        // Five frames of 0.0625 s make 0.3125 s of the 0.35 s fade-out, so about 11 % of the
        // volume is left.
        sound.Headless.Frames(5);
        Assert.Equal(Volume * (1 - 0.3125f / 0.35f), sound.Music.Volume, 3);
        Assert.Same(sound.Clip(SoundSet.MapMusic), sound.Music.Clip);
        // The sixth frame ends at 0.375 s. The fade-out takes 0.35 s of that and the remaining
        // 0.025 s already count for the fade-in, so the time left over from a frame is not lost.
        sound.Headless.Frames(1);
        Assert.Same(sound.Clip(SoundSet.GameplayMusic), sound.Music.Clip);
        Assert.Equal(Volume * 0.025f / 0.35f, sound.Music.Volume, 3);
        // Twelve frames make 0.75 s, past the 0.7 s of both fades; eleven would end at 0.6875 s,
        // just short.
        sound.Headless.Frames(6);
        Assert.Equal(Volume, sound.Music.Volume, 3);
        Assert.Null(sound.Manager.MusicSwitchSequence);
    }

    [Fact]
    public void A_change_to_a_scene_whose_clip_is_playing_or_without_music_leaves_the_music_alone()
    {
        using var sound = new SoundFixture();
        sound.Manager.Initialize();

        sound.Scenes.LoadStartScene("Map");
        sound.Scenes.LoadSceneWithLoader("Loader");
        sound.Scenes.LoadSceneWithLoader("map");
        sound.Run(1);

        Assert.Null(sound.Manager.MusicSwitchSequence);
        // Compared without rounding, since no fade may have touched the volume.
        Assert.Equal(Volume, sound.Music.Volume);
        Assert.Same(sound.Clip(SoundSet.MapMusic), sound.Music.Clip);
    }

    [Fact]
    public void A_second_change_while_fading_out_drops_the_first_clip_and_fades_from_the_lower_volume_in_proportion()
    {
        using var sound = new SoundFixture();
        sound.Manager.Initialize();
        // The gameplay scene has two clips and picks one at random, so the test accepts either.
        var gameplay = new[] { sound.Clip(SoundSet.GameplayMusic), sound.Clip(SoundSet.GameplayNightMusic) };

        sound.Scenes.LoadStartScene("Cargoload");
        sound.Run(0.875);
        Assert.Equal(Volume / 2, sound.Music.Volume, 3);

        // Half the volume left: both fades of the next change take half the time, 0.875 s each.
        sound.Scenes.LoadStartScene("Gameplay");
        // Half of the shortened 0.875 s fade-out takes the volume from a half to a quarter. The
        // map's clip is still on, so the abandoned cargo change never reached its swap.
        sound.Run(0.4375);
        Assert.Equal(Volume / 4, sound.Music.Volume, 3);
        Assert.Same(sound.Clip(SoundSet.MapMusic), sound.Music.Clip);
        sound.Run(0.4375);
        Assert.Contains(sound.Music.Clip, gameplay);
        sound.Run(0.875);
        Assert.Equal(Volume, sound.Music.Volume, 3);
        Assert.Null(sound.Manager.MusicSwitchSequence);
    }

    [Fact]
    public void A_slider_change_cuts_the_fade_off_and_when_the_next_clip_is_current_the_cut_off_volume_stays()
    {
        using var sound = new SoundFixture();
        sound.Manager.Initialize();

        sound.Scenes.LoadSceneWithLoader("Cargoload");
        sound.Run(0.875);
        // The map's clip is still the current one, as the fade-out was stopped halfway. Going back
        // therefore cancels the fade and starts no new one, and the volume stays at half even
        // after 5 s.
        sound.Scenes.LoadSceneWithLoader("Map");
        sound.Run(5);

        Assert.Null(sound.Manager.MusicSwitchSequence);
        Assert.Same(sound.Clip(SoundSet.MapMusic), sound.Music.Clip);
        Assert.Equal(Volume / 2, sound.Music.Volume, 3);

        // The next change to another scene starts from that volume: half the times, back up to the default.
        sound.Scenes.LoadSceneWithLoader("Cargoload");
        sound.Run(0.875);
        Assert.Same(sound.Clip(SoundSet.CargoMusic), sound.Music.Clip);
        sound.Run(0.875);
        Assert.Equal(Volume, sound.Music.Volume, 3);
    }

    [Fact]
    public void A_scene_listed_by_two_entries_picks_each_about_half_of_the_time()
    {
        using var sound = new SoundFixture();
        // The timers are shortened before Initialize, so three frames are plenty for both fades of
        // a change.
        sound.Manager.m_OffMusicTimer = sound.Manager.m_OnMusicTimer = 0.001f;
        sound.Manager.Initialize();
        var day = 0;
        const int changes = 400;
        for (var i = 0; i < changes; i++)
        {
            sound.Scenes.LoadStartScene("Gameplay");
            sound.Headless.Frames(3);
            if (sound.Music.Clip == sound.Clip(SoundSet.GameplayMusic))
                day++;
            // Going back to the map makes the next gameplay change a real one that has to pick a
            // clip again.
            sound.Scenes.LoadStartScene("Map");
            sound.Headless.Frames(3);
        }
        // For 400 even picks the standard deviation is √(400 × 0.25) = 10. The allowed 45 either
        // way is 4.5 times that, so chance alone fails the test in fewer than one of 100,000 runs.
        Assert.InRange(day, changes / 2 - 45, changes / 2 + 45);
    }

    [Theory]
    // music, sound, paused → music, effects and UI levels in dB
    [InlineData(true, true, false, 0f, 0f, 0f)]
    [InlineData(true, true, true, 0f, -80f, 0f)]
    [InlineData(false, true, true, -80f, -80f, 0f)]
    [InlineData(true, false, false, 0f, -80f, -80f)]
    [InlineData(false, false, true, -80f, -80f, -80f)]
    public void The_mixer_follows_the_switches_and_the_pause_mutes_only_the_effects(bool music, bool on, bool paused,
        float musicDb, float effectsDb, float uiDb)
    {
        // The fixture starts with both switches the opposite way, so the expected levels can come
        // only from the calls below.
        using var sound = new SoundFixture(music: !music, sound: !on);
        sound.Manager.Initialize();

        sound.Settings.ChangeMusic(music);
        sound.Settings.ChangeSound(on);
        sound.Manager.TimeChanged(paused);

        Assert.Equal(musicDb, sound.Level(GameAudio.MusicVolume));
        Assert.Equal(effectsDb, sound.Level(GameAudio.EffectsVolume));
        Assert.Equal(uiDb, sound.Level(GameAudio.UIVolume));
        // A muted group must have a gain of exactly 0, whereas plain conversion of -80 dB would
        // give 0.0001.
        Assert.Equal(effectsDb < 0 ? 0f : 1f, sound.Audio.EffectGroup.EffectiveGain);
    }

    [Fact]
    public void Resuming_restores_every_group_to_the_saved_switches_not_to_what_it_was_before_the_pause()
    {
        using var sound = new SoundFixture();
        sound.Manager.Initialize();
        sound.Manager.TimeChanged(true);
        // The level is changed behind the manager's back and the saved switch without ChangeMusic.
        // Resuming must therefore read the saved switches: the music goes to -80 dB, and the UI
        // returns to 0 dB and not to -30.
        sound.Audio.Mixer.SetFloat(GameAudio.UIVolume, -30f);
        sound.Saved.MusicOn = false;

        sound.Manager.TimeChanged(false);

        Assert.Equal(-80f, sound.Level(GameAudio.MusicVolume));
        Assert.Equal(0f, sound.Level(GameAudio.EffectsVolume));
        Assert.Equal(0f, sound.Level(GameAudio.UIVolume));
    }

    [Fact]
    public void With_the_music_switched_off_a_cross_fade_still_runs_silently()
    {
        using var sound = new SoundFixture(music: false);
        sound.Manager.Initialize();

        sound.Scenes.LoadStartScene("Cargoload");
        // 3.5 s cover both fades of 1.75 s.
        sound.Run(3.5);

        Assert.Equal(-80f, sound.Level(GameAudio.MusicVolume));
        Assert.Equal(0f, sound.Audio.MusicGroup.EffectiveGain);
        Assert.Same(sound.Clip(SoundSet.CargoMusic), sound.Music.Clip);
        // The source is back at full volume with the new clip; the silence comes from the group's
        // gain alone. Fades and the music switch thus do not depend on each other.
        Assert.Equal(Volume, sound.Music.Volume, 3);
    }
}
