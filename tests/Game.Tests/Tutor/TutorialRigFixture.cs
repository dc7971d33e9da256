using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Core;

namespace RailHaul.Game.Tests.Tutor;

/// <summary>
/// A headless scene with a tutorial engine, its button finder and trigger listener, over a memory preference
/// store; slides are closed by buttons made with <see cref="Trigger"/>. Disposing clears the engine's static.
/// </summary>
public sealed class TutorialRigFixture : IDisposable
{
    public TutorialRigFixture()
    {
        Headless.Host.Scenes.Register("Test", _ => { });
        Headless.Host.Scenes.LoadSceneAsync("Test");
        Headless.Frames(2);
        Canvas = new GameObject(Host, "Canvas").AddComponent<Canvas>();
        SaveData = new TutorialSaveData(Preferences, Host.Log);
        SaveData.Action_SaveData += Handed.Add;
        Tutorial.Instance = null;
    }

    public HeadlessHost Headless { get; } = new();

    public GameHost Host => Headless.Host;

    public Canvas Canvas { get; }

    public MemoryPreferenceStore Preferences { get; } = new();

    public TutorialSaveData SaveData { get; }

    /// <summary>Every data object the module handed to the save hook.</summary>
    public List<TutorialData> Handed { get; } = new();

    /// <summary>Runs game code as frame code, so what it awaits resumes on the host's loop.</summary>
    public void Do(Action action) => Host.Invoke(action);

    /// <summary>A scene's engine with these branches, initialised as its controller does.</summary>
    public Tutorial Engine(params BranchTutorial[] branches)
    {
        Tutorial engine = null!;
        Do(() => engine = MakeEngine(branches));
        return engine;
    }

    private Tutorial MakeEngine(BranchTutorial[] branches)
    {
        var go = new GameObject(Host, "Tutorial");
        var engine = go.AddComponent(new Tutorial { SaveData = SaveData, branches = branches.ToList() });
        go.AddComponent<TutorialButtonsFinder>();
        go.AddComponent<TutorialTriggerListener>();
        var controller = go.AddComponent(new TutorialController
        {
            Tutor = engine, TutorButtonsFinder = go.GetComponent<TutorialButtonsFinder>(), TutorialLinker = go.GetComponent<TutorialTriggerListener>(),
        });
        controller.Initialize().GetAwaiter().GetResult();
        return engine;
    }

    /// <summary>An engine button under the canvas.</summary>
    public Button Trigger(string name)
    {
        var go = new GameObject(Host, name, Canvas.Transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>A slide closed by a click on <paramref name="closer"/>.</summary>
    public static SlideTutorial Slide(string name, GameObject closer, Action<SlideTutorial>? setUp = null)
    {
        var slide = new SlideTutorial { Name = name };
        slide.ClosedState.CloseTriggers.Add(closer);
        slide.ClosedState.IsCloseByClick = true;
        setUp?.Invoke(slide);
        return slide;
    }

    /// <summary>Clicks the object as the pointer does: every click handler on it.</summary>
    public void Click(GameObject target)
    {
        Do(() =>
        {
            foreach (var handler in target.Components.OfType<IPointerClickHandler>().ToList())
                handler.OnPointerClick(new PointerEventData());
        });
        Headless.Frames(2);
    }

    public IEnumerable<string> TutorialLog => Headless.Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("Tutorial"));

    public void Dispose() => Tutorial.Instance = null;
}
