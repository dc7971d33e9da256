using System.Reflection;
using CodeBase.Data;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>Records the calls the save service makes of its neighbours, in one list, in order.</summary>
internal sealed class CallLog
{
    public readonly List<string> Calls = new();

    public int Count(string call) => Calls.Count(c => c == call);
}

/// <summary>The real factory with its pruning logged, so a test sees when the save service prunes.</summary>
internal sealed class FakeGameFactory : GameFactory, IGameFactory
{
    private readonly CallLog _log;

    public FakeGameFactory(CallLog log, IProgressService progress, GameHost host)
        : base(new StaticDataService(host.Assets), new AssetManager(host), progress, host) => _log = log;

    public new void ResetNull()
    {
        _log.Calls.Add("ResetNull");
        base.ResetNull();
    }
}

/// <summary>A writer that stamps the progress as a scene component would before every save.</summary>
internal sealed class StampingWriter : Component, ISavedProgress
{
    private readonly CallLog _log;

    public StampingWriter(CallLog log) => _log = log;

    /// <summary>Puts a writer on a live scene object, as the factory would find it.</summary>
    public static StampingWriter On(GameHost host, CallLog log) => new GameObject(host, "writer").AddComponent(new StampingWriter(log));

    public Task LoadProgress(PlayerProgress progress) => Task.CompletedTask;

    public void UpdateProgress(PlayerProgress progress)
    {
        _log.Calls.Add("UpdateProgress");
        progress.scenesInfo.GamePlayStartCount++;
    }
}

/// <summary>
/// A data service whose after-load step the save service runs: the calls named in <c>recorded</c> go to the log
/// (with a bool or enum argument after a blank), every other member answers with its type's default. The
/// interfaces can grow without this fake following them.
/// </summary>
internal class RecordingService : DispatchProxy
{
    private CallLog _log = null!;
    private Dictionary<string, string> _recorded = null!;

    public static T Create<T>(CallLog log, Dictionary<string, string> recorded) where T : class
    {
        var proxy = Create<T, RecordingService>();
        var recorder = (RecordingService)(object)proxy;
        recorder._log = log;
        recorder._recorded = recorded;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (_recorded.TryGetValue(method!.Name, out var call))
            _log.Calls.Add(args is { Length: 1 } && args[0] is Enum or bool ? call + " " + args[0] : call);
        var type = method.ReturnType;
        if (type == typeof(Task))
            return Task.CompletedTask;
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}

/// <summary>The tutorial module: hands the joined data straight back through its save event, as the module does.</summary>
internal sealed class FakeTutorial : ITutorialSaveData
{
    private readonly CallLog _log;

    public FakeTutorial(CallLog log) => _log = log;

    public event Action<TutorialData>? Action_SaveData;

    public void SetDataFromDataManager(TutorialData data)
    {
        _log.Calls.Add("SetDataFromDataManager");
        Action_SaveData?.Invoke(data);
    }
}

internal sealed class FakeSceneService : ISceneService
{
    private readonly CallLog _log;

    public FakeSceneService(CallLog log) => _log = log;

    public event SceneService.OnLoad OnSceneLoaded { add { } remove { } }

    public event SceneService.OnStartLoad OnSceneStartLoad { add { } remove { } }

    public Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null)
    {
        _log.Calls.Add("LoadSceneWithLoader " + nextScene);
        return Task.CompletedTask;
    }

    public Task LoadStartScene(string nextScene) => Task.CompletedTask;

    public Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken) => Task.CompletedTask;

    public void SubscribeToSceneLoad(Action value)
    {
    }
}

/// <summary>A cloud with named slots; the sign-in and the picker answer at once with what the test set up.</summary>
internal sealed class FakeCloud : IGPGSService
{
    private readonly CallLog _log;

    public FakeCloud(CallLog log) => _log = log;

    public Dictionary<string, byte[]> Slots { get; } = new();

    public bool SignInSucceeds { get; set; } = true;

    public string SignedInAccount { get; set; } = "player-7";

    /// <summary>The slot the player picks in the picker; null picks a new slot.</summary>
    public string? PickedSlot { get; set; }

    public List<byte[]> Written { get; } = new();

    public bool IsAuthenticated { get; private set; }

    public string UserId => IsAuthenticated ? SignedInAccount : "";

    public string UserName => UserId;

    /// <summary>The slots kept aside, by name.</summary>
    public Dictionary<string, byte[]> SetAside { get; } = new();

    public void Auth(Action<bool, bool> answer, string previousAccount)
    {
        _log.Calls.Add("Auth");
        IsAuthenticated = SignInSucceeds;
        answer(IsAuthenticated, string.IsNullOrEmpty(previousAccount) || previousAccount == SignedInAccount);
    }

    public void ShowSavesUI(Action<SavedGameRequestStatus, byte[]> onRead, Action onNewSlot, bool signOutOnClose)
    {
        _log.Calls.Add("ShowSavesUI");
        if (PickedSlot == null)
            onNewSlot();
        else
            ReadSaveData(PickedSlot, onRead);
    }

    public void ReadSaveData(string fileName, Action<SavedGameRequestStatus, byte[]> onRead)
    {
        _log.Calls.Add("ReadSaveData " + fileName);
        if (Slots.TryGetValue(fileName, out var bytes))
            onRead(SavedGameRequestStatus.Success, bytes);
        else
            onRead(SavedGameRequestStatus.Failure, Array.Empty<byte>());
    }

    /// <summary>When set, a write throws it, as a broken cloud might.</summary>
    public Exception? WriteFault { get; set; }

    public void GetSaveList(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> onLoaded)
    {
        _log.Calls.Add("GetSaveList");
        if (IsAuthenticated)
            onLoaded(SavedGameRequestStatus.Success, Slots.Keys.Select(name => new SavedGameMetadata(name)).ToList());
    }

    public void WriteSaveData(byte[] data)
    {
        _log.Calls.Add("WriteSaveData");
        if (WriteFault != null)
            throw WriteFault;
        Written.Add(data);
    }

    public void SetAsideSlot(string fileName, byte[] data)
    {
        _log.Calls.Add("SetAsideSlot " + fileName);
        SetAside[fileName] = data;
    }
}
