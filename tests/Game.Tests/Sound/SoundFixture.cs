using Art.Sound;
using CodeBase.Data;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SceneService;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Infostructure;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Sound;

/// <summary>
/// A headless host with the audio templates installed over the shipped sound set, the settings service over a
/// fresh progress record and a fake scene service in the container, and the audio manager made from its template. Frames are 1/16 s, so the fade times
/// in the tests are whole frames. Disposing destroys the manager, so the next test can initialise its own.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    /// <summary>
    /// Synthesised whole once for the test run: clips never change, and after this the set is only read, so
    /// tests on other threads can share it (the game itself asks from its one thread).
    /// </summary>
    public static readonly Lazy<SoundSet> Sounds = new(() =>
    {
        var sounds = new SoundSet();
        foreach (var path in sounds.Paths)
            sounds.Get(path);
        return sounds;
    });

    public const float Frame = 0.0625f;

    /// <param name="sounds">A set of its own, to see which clips get made; the shared one when null.</param>
    public SoundFixture(bool music = true, bool sound = true, SoundSet? sounds = null)
    {
        Headless = TestHost.WithScene();
        Headless.FrameSeconds = Frame;
        Progress.Progress.settingsInfo.MusicOn = music;
        Progress.Progress.settingsInfo.SoundOn = sound;
        Settings = new SettingsService(Progress);
        Scenes = new FakeSceneService(Host);
        AllServices.Container.RegisterSingle<ISettingsService>(Settings);
        AllServices.Container.RegisterSingle<ISceneService>(Scenes);
        Audio = AudioContent.Install(Host, sounds ?? Sounds.Value);
        Manager = Host.Templates.Instantiate(GameFactory.AudioManagerPath).GetComponent<AudioManager>()!;
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public ProgressService Progress { get; } = new();

    public SettingsService Settings { get; }

    /// <summary>The saved switches, changed without an announcement.</summary>
    public SettingsInfo Saved => Progress.Progress.settingsInfo;

    public FakeSceneService Scenes { get; }

    public GameAudio Audio { get; }

    public AudioManager Manager { get; }

    public AudioSource Music => Manager.m_Music;

    public AudioClip Clip(string path) => Audio.Sounds.Get(path);

    public float Level(string parameter)
    {
        Assert.True(Audio.Mixer.GetFloat(parameter, out var decibels), parameter);
        return decibels;
    }

    /// <summary>Runs frames covering <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => Headless.Frames((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        Host.Destroy(Manager.GameObject);
        Headless.Frame();
    }
}
