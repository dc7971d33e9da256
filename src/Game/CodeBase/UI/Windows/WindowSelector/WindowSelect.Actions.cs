using CodeBase.Shop;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.WindowSelector;

// Opening, closing and toggling windows by name.
public partial class WindowSelect
{
    /// <summary>Opens the named window without waiting; logs "Windows: action open. Window( name ) is not found" when none has it.</summary>
    public virtual void ShowWindow(string name)
    {
        var window = FindOrLogOpen(name);
        if (window != null)
            OpenWindow(window).Forget(Log);
    }

    /// <summary>Opens the named window and completes when it is open.</summary>
    public virtual async Task ShowWindowAwaitable(string name)
    {
        var window = FindOrLogOpen(name);
        if (window != null)
            await OpenWindow(window);
    }

    /// <summary>
    /// Brings the window to the front (the tutorial container above it), opens its required window first unless
    /// a tutorial runs, awaits its open, makes it the top window and raises <see cref="OnWindowOpened"/>.
    /// </summary>
    public virtual async Task OpenWindow(WindowBase window)
    {
        window.Transform.SetAsLastSibling();
        m_TutorialContainer?.SetAsLastSibling();
        if (window.requiredOnTop != null && !IsTutorialRunning)
            await OpenWindow(window.requiredOnTop);
        await window.Open();
        CheckDuplicatesAndAdd(window);
        OnWindowOpened?.Invoke(window);
    }

    /// <summary>
    /// Starts the named window's close, takes it off the open list and raises <see cref="OnWindowClosed"/>; the
    /// empty name means the top window. Its required window stays open.
    /// </summary>
    public virtual void CloseWindow(string name)
    {
        var window = FindOrLogHide(name);
        if (window == null)
            return;
        window.Close().Forget(Log);
        _windowsOpened.Remove(window);
        OnWindowClosed?.Invoke(window);
    }

    /// <summary>Makes the named window the top of the open list and starts its open; it never closes a window.</summary>
    public virtual void ToggleWindow(string name)
    {
        var window = FindOrLogHide(name);
        if (window == null)
            return;
        CheckDuplicatesAndAdd(window);
        window.Open().Forget(Log);
    }

    /// <summary>Closes every open window, bottom first, then opens the named one.</summary>
    public virtual void ShowWindowAndCloseOthers(string name)
    {
        foreach (var open in _windowsOpened.ToArray())
            CloseWindow(open.windowName);
        ShowWindow(name);
    }

    /// <summary>Opens the shop window unless it is the top window already, and scrolls it to the section.</summary>
    public virtual void ShowShopWindow(string name, ShopElementType type)
    {
        var window = FindOrLogOpen(name);
        if (window == null)
            return;
        saveCurrentIndex?.Invoke();
        if (TopWindow != window)
            OpenWindow(window).Forget(Log);
        (window as ShopUI)?.GoToItem(type);
    }

    /// <summary>Shows the no-internet window on the kind's panel with the two callbacks.</summary>
    public void ShowNoInternetWindow(InternetWindowErrors error, (Action? success, Action? failure) actions)
    {
        var window = FindWindow(NO_INTERNET_WINDOW_NAME);
        if (window == null)
        {
            Log.Info("Windows: action open. Window( " + NO_INTERNET_WINDOW_NAME + " ) is not found");
            return;
        }
        window.Transform.SetAsLastSibling();
        if (window.requiredOnTop != null)
            OpenWindow(window.requiredOnTop).Forget(Log);
        if (window is NoInternet.NoInternetWindowUI noInternet)
            noInternet.ChangeError(error, actions.success, actions.failure);
        window.Open().Forget(Log);
        CheckDuplicatesAndAdd(window);
        OnWindowOpened?.Invoke(window);
    }

    private WindowBase? FindOrLogOpen(string name)
    {
        var window = FindWindow(name);
        if (window == null)
            Log.Info("Windows: action open. Window( " + name + " ) is not found");
        return window;
    }

    private WindowBase? FindOrLogHide(string name)
    {
        if (name.Length == 0)
            return TopWindow;
        var window = FindWindow(name);
        if (window == null)
            Log.Info("Windows: action hide. Window( " + name + " ) is not found");
        return window;
    }
}
