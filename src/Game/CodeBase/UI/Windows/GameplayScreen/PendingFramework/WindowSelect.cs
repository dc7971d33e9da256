using CodeBase.Infostructure;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.WindowSelector;

/// <summary>The window selector of a scene: initialises every window below it and opens and closes them by name.</summary>
public class WindowSelect : InitializableWindow
{
    protected List<WindowBase> windows = new();

    /// <summary>Every window below the selector, in hierarchy order.</summary>
    public IReadOnlyList<WindowBase> Windows => windows;

    public override async Task Initialize()
    {
        windows = GetComponentsInChildren<WindowBase>(includeInactive: true);
        foreach (var window in windows)
        {
            try
            {
                await window.Initialize(this);
            }
            catch (Exception e)
            {
                Log.Error(string.Format("{0} {1} Error on initialize: {2}\nStack Trace: {3}", Name, window.windowName, e.Message, e.StackTrace));
            }
        }
    }

    /// <summary>Opens the named window without waiting.</summary>
    public virtual void ShowWindow(string name)
    {
        var window = Find(name);
        if (window == null)
        {
            Log.Error("Windows: action open. Window( " + name + " ) is not found");
            return;
        }
        window.Open().Forget(Log);
    }

    /// <summary>Starts the named window's close.</summary>
    public virtual void CloseWindow(string name) => Find(name)?.Close().Forget(Log);

    /// <summary>Closes every open window, then opens the named one.</summary>
    public virtual void ShowWindowAndCloseOthers(string name)
    {
        foreach (var window in windows)
            if (window.GameObject.ActiveSelf && window.windowName != name)
                window.Close().Forget(Log);
        ShowWindow(name);
    }

    /// <summary>Cleans every window up; called when the scene ends.</summary>
    public virtual void CleanUp()
    {
        foreach (var window in windows)
            window.CleanUp();
    }

    private WindowBase? Find(string name) => windows.FirstOrDefault(w => w.windowName == name || w.GameObject.Name == name);
}
