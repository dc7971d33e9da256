using CodeBase.Shop;
using CodeBase.UI.Windows;
using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder: the window framework as far as these windows use it.

namespace CodeBase.UI.Windows
{
    /// <summary>The window contract: found by its class name, shown and hidden through its object.</summary>
    public abstract class WindowBase : Component
    {
        protected WindowBase() => windowName = GetType().Name;

        public string windowName { get; }

        public WindowSelector.WindowSelect? windowSelector { get; private set; }

        public virtual Task Initialize(WindowSelector.WindowSelect windowSelector)
        {
            this.windowSelector = windowSelector;
            return Task.CompletedTask;
        }

        public virtual Task Open()
        {
            GameObject.SetActive(true);
            return Task.CompletedTask;
        }

        public virtual Task Close()
        {
            GameObject.SetActive(false);
            return Task.CompletedTask;
        }

        public virtual void CleanUp()
        {
        }
    }
}

namespace CodeBase.UI.Windows.WindowSelector
{
    using RailHaul.Engine.Tasks;

    /// <summary>A scene's window selector, as far as these windows use it.</summary>
    public class WindowSelect : Component, IWindowSelect
    {
        public List<WindowBase> windows = new();

        private readonly List<WindowBase> _windowsOpened = new();

        public IReadOnlyList<WindowBase> OpenedWindows => _windowsOpened;

        /// <summary>Runs the window's open step on every request, also when it is open already.</summary>
        public virtual void ShowWindow(string name)
        {
            var window = windows.FirstOrDefault(w => w.windowName == name);
            if (window == null)
            {
                Log.Info("Windows: action open. Window( " + name + " ) is not found");
                return;
            }
            window.Open().Forget(Log);
            _windowsOpened.Remove(window);
            _windowsOpened.Add(window);
        }

        public virtual void CloseWindow(string name)
        {
            var window = windows.FirstOrDefault(w => w.windowName == name);
            if (window == null)
            {
                Log.Info("Windows: action hide. Window( " + name + " ) is not found");
                return;
            }
            window.Close().Forget(Log);
            _windowsOpened.Remove(window);
        }

        public virtual void ShowWindowAndCloseOthers(string name)
        {
            foreach (var open in _windowsOpened.ToArray())
                CloseWindow(open.windowName);
            ShowWindow(name);
        }

        public virtual void ShowShopWindow(string name, ShopElementType type) => ShowWindow(name);
    }

    /// <summary>The gameplay selector, as far as the result windows use it.</summary>
    public class GameplayWindowSelect : WindowSelect
    {
        public WindowBase? LastOpenedWindow;
    }
}

namespace CodeBase.UI.NButton
{
    using RailHaul.Engine.UI;

    /// <summary>The game's button, as far as these windows use it: a click event and an interactable flag.</summary>
    public class NButton : Component, INButton
    {
        private bool _isInteractable = true;

        public NButtonEvent OnClick { get; } = new();

        IButtonEvent INButton.OnClick => OnClick;

        public bool IsInteractable => _isInteractable;

        public void SetInteractable(bool interactable) => _isInteractable = interactable;
    }

    /// <summary>A click event whose handlers are added, removed and replaced by code.</summary>
    public sealed class NButtonEvent : IButtonEvent
    {
        private readonly UiEvent _event = new();

        public int ListenerCount => _event.ListenerCount;

        public void AddListener(Action action) => _event.AddListener(action);

        public void RemoveListener(Action action) => _event.RemoveListener(action);

        public void RemoveAllListeners() => _event.RemoveAllListeners();

        public void Invoke() => _event.Invoke();
    }
}

namespace Scripts.Animation
{
    /// <summary>The HUD button that turns into the crew button.</summary>
    public class AnimGameplayCrewButton : Component
    {
        public Task AnimPlay() => Task.CompletedTask;
    }
}
