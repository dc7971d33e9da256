using System.Collections;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Utils;
using CodeBase.Shop;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace RailHaul.Game.Tests.Infostructure;

internal static class TestHost
{
    /// <summary>A headless host with an empty scene loaded and active.</summary>
    public static HeadlessHost WithScene()
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("Test", _ => { });
        var op = headless.Host.Scenes.LoadSceneAsync("Test");
        // Loading finishes only as the host is stepped, so a caller gets the host once the scene
        // is ready.
        headless.RunUntil(() => op.IsDone, 10);
        return headless;
    }
}

internal sealed class RecordingSelect : IWindowSelect
{
    public List<(string Name, ShopElementType Type)> Opened { get; } = new();

    public void ShowShopWindow(string name, ShopElementType type) => Opened.Add((name, type));
}

internal sealed class RecordingChangeButton : IChangeButton
{
    /// <summary>
    /// Holds just the latest action and is null until ChangeToExit is called.
    /// </summary>
    public Action? Bound { get; private set; }

    public void ChangeToExit(Action action) => Bound = action;
}

internal sealed class ListenerList : IButtonEvent
{
    public List<Action> Listeners { get; } = new();

    public void AddListener(Action action) => Listeners.Add(action);

    public void RemoveAllListeners() => Listeners.Clear();
}

internal sealed class TestButton : Component, INButton
{
    public IButtonEvent OnClick { get; } = new ListenerList();

    /// <summary>
    /// Null means SetInteractable was never called, which a plain bool could not tell from false.
    /// </summary>
    public bool? Interactable { get; private set; }

    public void SetInteractable(bool interactable) => Interactable = interactable;
}

internal sealed class TestPressEffect : Component, ITweenBtn
{
    public Routine? Pending { get; private set; }

    /// <summary>
    /// The routine never ends on its own, so if it stops, something outside has stopped it.
    /// </summary>
    public void StartPending() => Pending = StartRoutine(Forever());

    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}

internal sealed class TestLabel : ITextLabel
{
    private string _text = "";

    public TestLabel(string text = "") => _text = text;

    /// <summary>
    /// Logs each assignment, even one that repeats the current text. The constructor sets the field
    /// directly, so the starting text is not logged.
    /// </summary>
    public List<string> Writes { get; } = new();

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Writes.Add(value);
        }
    }
}
