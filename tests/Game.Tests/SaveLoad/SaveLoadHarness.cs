using CodeBase.Data;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>A save service over an in-memory store, with every neighbour faked and their calls logged in order.</summary>
internal sealed class SaveLoadHarness
{
    public SaveLoadHarness(InMemoryPreferenceStore? preferences = null, PlayerProgress? progress = null)
    {
        Headless = new HeadlessHost();
        Preferences = preferences ?? new InMemoryPreferenceStore();
        Progress = new ProgressService { Progress = progress ?? ProgressFixtures.Fresh() };
        Factory = new FakeGameFactory(Log);
        Cloud = new FakeCloud(Log);
        Scenes = new FakeSceneService(Log);
        var data = new FakeDataServices(Log);
        Service = new SaveLoadService(Progress, Factory, Scenes, Cloud, data, data, data, data, new FakeTutorial(Log),
            Preferences, Headless.Host, new SaveLoadSettings());
    }

    public CallLog Log { get; } = new();

    public HeadlessHost Headless { get; }

    public InMemoryPreferenceStore Preferences { get; }

    public ProgressService Progress { get; }

    public FakeGameFactory Factory { get; }

    public FakeCloud Cloud { get; }

    public FakeSceneService Scenes { get; }

    public SaveLoadService Service { get; }

    public PlayerProgress Live => Progress.Progress;

    public string StoredText => Preferences.GetString(SaveLoadService.PROGRESS_DATA_KEY);
}
