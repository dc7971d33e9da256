using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows;

/// <summary>A screen of a scene that the scene's <see cref="WindowSelect"/> opens and closes by its name (its class name).</summary>
public abstract class WindowBase : Component
{
    protected WindowBase() => windowName = GetType().Name;

    /// <summary>The name the selector finds the window by.</summary>
    public string windowName { get; }

    /// <summary>The selector that initialised the window; null before that.</summary>
    public WindowSelect? windowSelector { get; private set; }

    /// <summary>Stores the selector; called by the selector while the scene initialises.</summary>
    public virtual Task Initialize(WindowSelect windowSelector)
    {
        this.windowSelector = windowSelector;
        return Task.CompletedTask;
    }

    /// <summary>Runs once the whole scene change has finished.</summary>
    public virtual Task AfterInitialize() => Task.CompletedTask;

    /// <summary>Shows the window by making its object active.</summary>
    public virtual Task Open()
    {
        GameObject.SetActive(true);
        return Task.CompletedTask;
    }

    /// <summary>Hides the window by making its object inactive.</summary>
    public virtual Task Close()
    {
        GameObject.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>Unsubscribes and cancels the window's work; called when its selector is cleaned up.</summary>
    public virtual void CleanUp()
    {
    }
}
