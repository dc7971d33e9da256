/*
 * Presses a UI button through scripted pointer input in a headless host and checks which click
 * sound starts and at what unscaled time. ShotFixture builds the host, the settings service and a
 * canvas with one button. By default it registers two templates that only note their name and time
 * in Played. PressAt moves the clock to an exact moment and presses there, so the expected times
 * can be written as plain numbers. The last test leaves the recording templates out and follows
 * the real click from its audio source to its removal.
 */
using System.Numerics;
using Art.Sound;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.UI;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Sound;

/// <summary>
/// The fixture registers its settings in the static AllServices container, so these tests must not
/// run beside others that replace the same service.
/// </summary>
[Collection("Statics")]
public class AudioShotTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so whole frames add up without rounding drift:
    /// 16 of them make exactly 1.0.
    /// </summary>
    private const float Step = 0.0625f;

    /// <summary>A canvas with one button carrying an <see cref="AudioShot"/>, pressed through the real pointer routing.</summary>
    private sealed class ShotFixture
    {
        public readonly ScriptedInputBackend Input = new();
        public readonly HeadlessHost Headless;
        public readonly ProgressService Progress = new();
        public readonly SettingsService Settings;
        public readonly Button Button;
        public readonly AudioShot Shot;
        public readonly List<(string Sound, double Time)> Played = new();

        public ShotFixture(bool countingTemplates = true)
        {
            Headless = new HeadlessHost(input: Input) { FrameSeconds = Step };
            Host.Scenes.Register("Test", _ => { });
            Host.Scenes.LoadSceneAsync("Test");
            // The scene load is asynchronous, so frames run before objects are created.
            Headless.Frames(2);
            Settings = new SettingsService(Progress);
            AllServices.Container.RegisterSingle<ISettingsService>(Settings);
            var canvas = new GameObject(Host, "Canvas").AddComponent<Canvas>();
            var rect = new GameObject(Host, "Button", canvas.Transform).AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(200, 100);
            rect.GameObject.AddComponent<Image>();
            Button = rect.GameObject.AddComponent<Button>();
            Shot = rect.GameObject.AddComponent<AudioShot>();
            if (countingTemplates)
            {
                Host.Templates.Register("Test/Click", _ => Played.Add(("click", Host.Time.UnscaledTime)));
                Host.Templates.Register("Test/Unavailable", _ => Played.Add(("unavailable", Host.Time.UnscaledTime)));
                Shot.soundPrefab = "Test/Click";
                Shot.UnavailableSoundPrefab = "Test/Unavailable";
            }
            // The button keeps its default position under the canvas, so canvas point zero is used
            // as the point that hits it.
            Centre = canvas.CanvasToScreen(Vector2.Zero);
            Headless.Frame();
        }

        public GameHost Host => Headless.Host;

        public Vector2 Centre { get; }

        /// <summary>Presses in the frame whose unscaled time is <paramref name="time"/> seconds; the release comes with the next frame.</summary>
        public void PressAt(double time)
        {
            // Whole frames run while more than one step remains, then a shorter frame lands on the
            // target. From 1.0 to 1.3, four frames reach 1.25 and the last one lasts 0.05. The
            // target must lie ahead of the current time, or that last frame would have a negative
            // length.
            while (Host.Time.UnscaledTime + Step < time)
                Headless.Frame();
            Input.PointerDown(Centre).PointerUp();
            Headless.Frame((float)(time - Host.Time.UnscaledTime));
            Assert.Equal(time, Host.Time.UnscaledTime, 6);
        }
    }

    /// <summary>
    /// In the first case 1.3 is refused and 1.6 still sounds, so a refused press does not restart
    /// the wait. In the second, exactly 0.5 s after a sound is still too early. In the third, the
    /// wait also counts from time zero, so 0.25 and 0.5 are silent.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 1.3, 1.6 }, new[] { 1.0, 1.6 })]
    [InlineData(new[] { 1.0, 1.5, 1.75 }, new[] { 1.0, 1.75 })]
    [InlineData(new[] { 0.25, 0.5, 0.75 }, new[] { 0.75 })]
    public void Clicks_sound_at_most_once_per_half_second_of_unscaled_time(double[] presses, double[] sounds)
    {
        var shot = new ShotFixture();
        // Scaled time stands still here, so a throttle that measured it would not let the later
        // presses through.
        shot.Host.Time.TimeScale = 0f;
        foreach (var time in presses)
            shot.PressAt(time);
        Assert.Equal(sounds, shot.Played.Select(p => Math.Round(p.Time, 6)).ToArray());
    }

    [Fact]
    public void A_click_with_the_sound_off_is_ignored_without_restarting_the_throttle()
    {
        var shot = new ShotFixture();
        shot.Progress.Progress.settingsInfo.SoundOn = false;
        shot.PressAt(1.0);
        shot.Progress.Progress.settingsInfo.SoundOn = true;
        // Only 0.25 s after the muted press: it would be silent if that press had started the
        // half-second wait.
        shot.PressAt(1.25);
        Assert.Equal(new[] { 1.25 }, shot.Played.Select(p => Math.Round(p.Time, 6)).ToArray());
    }

    [Fact]
    public void A_button_that_cannot_be_used_gets_the_unavailable_click()
    {
        var shot = new ShotFixture();
        shot.Button.Interactable = false;
        shot.PressAt(1.0);
        shot.Button.Interactable = true;
        // A full second later, so the throttle cannot be what decides this press.
        shot.PressAt(2.0);
        Assert.Equal(new[] { "unavailable", "click" }, shot.Played.Select(p => p.Sound).ToArray());
    }

    [Fact]
    public void The_shipped_click_plays_in_the_ui_group_at_the_sound_volume_and_removes_itself()
    {
        // Without the recording templates the shot keeps its own prefab names, which have to
        // resolve to what AudioContent installs.
        var shot = new ShotFixture(countingTemplates: false);
        var audio = AudioContent.Install(shot.Host, SoundFixture.Sounds.Value);
        shot.Settings.SetSoundVolume(0.4f);

        shot.PressAt(1.0);
        var source = Assert.Single(shot.Host.Audio.Sources);
        Assert.Same(SoundFixture.Sounds.Value.Get(SoundSet.Click), source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Volume);
        Assert.Same(audio.UIGroup, source.OutputAudioMixerGroup);

        // Four frames are a quarter of a second, by which time the finished click must have taken
        // its source away.
        shot.Headless.Frames(4);
        Assert.Empty(shot.Host.Audio.Sources);
    }
}
