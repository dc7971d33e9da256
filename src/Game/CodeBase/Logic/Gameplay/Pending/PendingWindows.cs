using CodeBase.Infostructure.Services;
using CodeBase.UI.Windows;
using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder: the window framework and analytics as far as the route, the zones
// and the win window use them.

namespace CodeBase.UI.Windows
{
    /// <summary>The window contract, as far as the win window uses it.</summary>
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
    }
}

namespace CodeBase.UI.Windows.WindowSelector
{
    /// <summary>A scene's window selector, as far as the zones and the win window use it.</summary>
    public class WindowSelect : Component
    {
        public List<WindowBase> windows = new();

        /// <summary>Runs the window's open step on every request, also when it is open already.</summary>
        public virtual void ShowWindow(string name)
        {
            var window = windows.FirstOrDefault(w => w.windowName == name);
            if (window == null)
            {
                Log.Info("Windows: action open. Window( " + name + " ) is not found", this);
                return;
            }
            _ = window.Open();
        }

        public virtual void CloseWindow(string name)
        {
            var window = windows.FirstOrDefault(w => w.windowName == name);
            if (window == null)
            {
                Log.Info("Windows: action hide. Window( " + name + " ) is not found", this);
                return;
            }
            _ = window.Close();
        }
    }

    /// <summary>The gameplay selector, as far as the win window uses it.</summary>
    public class GameplayWindowSelect : WindowSelect
    {
        public WindowBase? LastOpenedWindow;
    }
}

namespace CodeBase.UI.NButton
{
    /// <summary>The game's button, as far as the win window uses it: a click event and an interactable flag.</summary>
    public class NButton : Component
    {
        public NButtonEvent OnClick { get; } = new();
    }

    /// <summary>A click event whose handlers are added, removed and replaced by code.</summary>
    public sealed class NButtonEvent
    {
        private readonly List<Action> _listeners = new();

        public int ListenerCount => _listeners.Count;

        public void AddListener(Action action) => _listeners.Add(action);

        public void RemoveAllListeners() => _listeners.Clear();

        public void Invoke()
        {
            foreach (var listener in _listeners.ToArray())
                listener();
        }
    }

    /// <summary>The HUD button that turns into the crew button.</summary>
    public class AnimGameplayCrewButton : Component
    {
        public Task AnimPlay() => Task.CompletedTask;
    }
}

namespace CodeBase.Infostructure.Services.Analytics
{
    /// <summary>The analytics SDK, as far as the route generator uses it.</summary>
    public interface IAnalyticsService : IService
    {
        void SendEvent(string name, string parameter, int value);

        /// <summary>Sends the buffered events at once.</summary>
        void Flush();
    }
}
