using CodeBase.Shop;
using CodeBase.UI.Windows;
using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder.

namespace CodeBase.Shop
{
    /// <summary>The shop window as the selector opens it.</summary>
    public partial class ShopUI : WindowBase
    {
        /// <summary>Scrolls the shop to the section of the tab; the shop screens do the scrolling.</summary>
        public virtual void GoToItem(ShopElementType type)
        {
        }
    }
}

namespace CodeBase.UI.Windows.SharedScreens
{
    /// <summary>The review-prompt window as the map selector queues it.</summary>
    public class RateUs : WindowBase
    {
        /// <summary>Whether the prompt should be shown now; the review subsystem answers.</summary>
        public virtual bool ShowReviewWindow() => false;
    }
}

namespace CodeBase.Logic.Map
{
    /// <summary>The map camera switch.</summary>
    public static class CameraMapController
    {
        /// <summary>(toMap, firstStart): the map camera controller switches between the map and the workshop view.</summary>
        public static Action<bool, bool>? ChangeCameras;
    }

    /// <summary>The run's elapsed-time display.</summary>
    public class TimerFromStart : Component
    {
        /// <summary>Game time (seconds) at which the display started; null before.</summary>
        public double? StartTime { get; private set; }

        /// <summary>Records the current game time as the start.</summary>
        public void Initialize() => StartTime = Time.Time;
    }
}

namespace Scripts.Cargo_loading
{
    /// <summary>The loading scene's car manager as the cargo selector hears it.</summary>
    public class Train_car_manager : Component
    {
        private bool _isWaitCargo;

        /// <summary>Raised with the new value on every assignment of <see cref="isWaitCargo"/>.</summary>
        public event Action<bool>? OnReadyChange;

        /// <summary>True while the scene waits for the player to load the current car.</summary>
        public bool isWaitCargo
        {
            get => _isWaitCargo;
            set
            {
                _isWaitCargo = value;
                OnReadyChange?.Invoke(value);
            }
        }
    }
}
