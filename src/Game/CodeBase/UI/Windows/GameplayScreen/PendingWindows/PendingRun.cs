using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Animation;
using Scripts.gameplay.Train;

// Stand-ins, see README.md in this folder: the run, the result buttons, the repair popup and the streak chests as
// far as the station, side-quest and lose windows use them.

namespace CodeBase.UI.Windows.GameplayScreen
{
    /// <summary>The tow window, as far as the station and lose windows use it.</summary>
    public class TowTrainUI : WindowBase
    {
        public static TowTrainUI? Instance { get; private set; }

        public override async Task Initialize(WindowSelector.WindowSelect windowSelector)
        {
            await base.Initialize(windowSelector);
            Instance = this;
        }

        /// <summary>Uncouples a coupled tow and drives it away; brakes the locomotive unless neutral.</summary>
        public Task DisconectAndAway(bool neutral) => Task.CompletedTask;
    }

    /// <summary>The route progress bar, as far as the lose window reads it.</summary>
    public class MapTrackSlider : Component
    {
        public Slider? slider;

        /// <summary>The route's distance in metres.</summary>
        public float allDistance;

        public double GetMaxDistance() => Math.Round(allDistance / 1000.0, 2, MidpointRounding.ToEven);

        public double GetPassedDistance() => Math.Round(GetPassedDistanceInMeters() / 1000.0, 2, MidpointRounding.ToEven);

        public double GetPassedDistanceInMeters() =>
            slider == null || slider.MaxValue == 0 ? 0 : (double)allDistance * slider.Value / slider.MaxValue;
    }

    /// <summary>The two result-screen buttons, as far as the lose window uses them.</summary>
    public class GameplayButtons : Component
    {
        public NButton.NButton? goToMap;
        public NButton.NButton? goToLocomotive;
        public AnimGameplayCrewButton? animButton;

        /// <summary>Binds both buttons to the leave, each running the action first.</summary>
        public void Initialize(Func<Task>? action, bool isRewardDoubled)
        {
            goToMap!.OnClick.RemoveAllListeners();
            goToLocomotive!.OnClick.RemoveAllListeners();
            goToMap.OnClick.AddListener(() => _ = action?.Invoke());
            goToLocomotive.OnClick.AddListener(() => _ = action?.Invoke());
        }

        public Task AnimateButton() => animButton?.AnimPlay() ?? Task.CompletedTask;

        public AnimGameplayCrewButton? GetAnimated() => animButton;
    }
}

namespace CodeBase.UI.Windows.MapScreen
{
    /// <summary>The repair popup, as far as the station window opens it.</summary>
    public class RepairStatusUI : Component
    {
        /// <summary>Shows the health and the silver price; onPurchase runs after a paid repair.</summary>
        public void Initialize(float health, int repairCost, Action onPurchase) => GameObject.SetActive(true);
    }
}

namespace CodeBase.UI.Windows.Offers
{
    /// <summary>A streak chest, as far as the side-quest window uses it.</summary>
    public class ExtraBonus : Component
    {
        public void SetStatus(EventBonus bonus, MissionInfoStored.MissionType status)
        {
        }

        public void Collect()
        {
        }

        public Task Open() => Task.CompletedTask;
    }
}

namespace Scripts.gameplay.Train
{
    using CodeBase.StaticData;

    /// <summary>The run set-up, as far as the side-quest window uses it.</summary>
    public class Train_manager : Component
    {
        /// <summary>Spawns and couples the quest's cars behind the train while the station window is busy.</summary>
        public Task AddTrainCarSide(TrainController train, SideQuest quest)
        {
            CodeBase.UI.Windows.GameplayScreen.StantionUI.isBusy = true;
            CodeBase.UI.Windows.GameplayScreen.StantionUI.isBusy = false;
            return Task.CompletedTask;
        }
    }

    /// <summary>The health event the station window listens to; the locomotive never raises it.</summary>
    public sealed partial class TrainController
    {
#pragma warning disable CS0067 // the locomotive never raises it
        public event Action<float>? OnHpChanged;
#pragma warning restore CS0067
    }
}
