using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>A save service over an in-memory store, with every neighbour faked and their calls logged in order.</summary>
internal sealed class SaveLoadHarness
{
    /// <param name="cloud">The cloud the service writes to; the logged fake when not given.</param>
    public SaveLoadHarness(IPreferenceStore? preferences = null, PlayerProgress? progress = null,
        Func<HeadlessHost, ProgressService, IGPGSService>? cloud = null, RailHaul.Engine.Input.IInputBackend? input = null)
    {
        Headless = new HeadlessHost(input: input);
        Store = preferences ?? new InMemoryPreferenceStore();
        Progress = new ProgressService { Progress = progress ?? ProgressFixtures.Fresh() };
        Factory = new FakeGameFactory(Log, Progress, Headless.Host);
        Cloud = new FakeCloud(Log);
        CloudService = cloud?.Invoke(Headless, Progress) ?? Cloud;
        Scenes = new FakeSceneService(Log);
        var track = RecordingService.Create<ITrackService>(Log, new() { ["SetStartMapWindow"] = "SetStartMapWindow" });
        var crew = RecordingService.Create<ICrewService>(Log, new() { ["UpdateProgress"] = "CrewUpdateProgress" });
        var missions = RecordingService.Create<IMissionService>(Log, new() { ["CheckGivenMissions"] = "CheckGivenMissions" });
        var trains = RecordingService.Create<ITrainInfoService>(Log, new() { ["LoadTrains"] = "LoadTrains" });
        Service = new SaveLoadService(Progress, Factory, Scenes, CloudService, track, crew, missions, trains, new FakeTutorial(Log),
            Store, Headless.Host, new SaveLoadSettings());
    }

    public CallLog Log { get; } = new();

    public HeadlessHost Headless { get; }

    public IPreferenceStore Store { get; }

    /// <summary>The store when it is the in-memory one.</summary>
    public InMemoryPreferenceStore Preferences => (InMemoryPreferenceStore)Store;

    public ProgressService Progress { get; }

    public FakeGameFactory Factory { get; }

    public FakeCloud Cloud { get; }

    /// <summary>The cloud the service was given: <see cref="Cloud"/> unless the test passed another.</summary>
    public IGPGSService CloudService { get; }

    public FakeSceneService Scenes { get; }

    public SaveLoadService Service { get; }

    public PlayerProgress Live => Progress.Progress;

    public string StoredText => Store.GetString(SaveLoadService.PROGRESS_DATA_KEY);
}
