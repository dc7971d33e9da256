using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Data;

public partial class TimerInfo
{
    /// <summary>
    /// A timed booster's level, use count and run length. Its countdown is not anchored to a clock: it counts only
    /// the frames the game runs and, after a load, goes on from the stored remaining seconds.
    /// </summary>
    public class Booster
    {
        public int maxLevel = 4;

        [Saved]
        private int currentLevelValue;

        /// <summary>Uses needed for the next level.</summary>
        public int showsNeedToUpgradeLevel = 2;

        [Saved]
        private int progressValue;

        public int secondsAddPerLevel = 60;

        [Saved]
        private int secondsByStandartValue = 600;

        /// <summary>Seconds left of the current run.</summary>
        public float remainingSeconds;

        private bool isActive;

        /// <summary>A level-up handler; gets the new level.</summary>
        public delegate void LevelUp(int level);

        /// <summary>An active-state handler; gets the new state.</summary>
        public delegate void Activation(bool active);

        /// <summary>A tick handler; gets the remaining seconds.</summary>
        public delegate void OnTimerTick(float remaining);

        /// <summary>Raised with the new level when a level below the maximum is reached.</summary>
        public event LevelUp? OnLevelUp;

        /// <summary>Raised by every assignment of <see cref="IsActive"/>.</summary>
        public event Activation? OnChangeActive;

        /// <summary>Raised every frame while the booster runs.</summary>
        public event OnTimerTick? OnTimerTicked;

        /// <summary>0 to <see cref="maxLevel"/>; a value at or above the maximum stores the maximum and raises nothing.</summary>
        public int currentLevel
        {
            get => currentLevelValue;
            set
            {
                if (value >= maxLevel)
                {
                    currentLevelValue = maxLevel;
                    return;
                }
                currentLevelValue = value;
                OnLevelUp?.Invoke(value);
            }
        }

        /// <summary>Uses counted toward the next level; reaching the threshold raises the level and starts again from 0.</summary>
        public int progress
        {
            get => progressValue;
            set
            {
                progressValue = value;
                if (value < showsNeedToUpgradeLevel)
                    return;
                currentLevel = currentLevelValue + 1;
                progressValue = 0;
            }
        }

        /// <summary>Length of a run in seconds: the base plus the seconds of every level; assigning sets the base.</summary>
        public int secondsByStandart
        {
            get => secondsByStandartValue + secondsAddPerLevel * currentLevelValue;
            set => secondsByStandartValue = value;
        }

        /// <summary>True while the booster runs; not stored. The boosters window sets it when it activates one.</summary>
        public bool IsActive
        {
            get => isActive;
            set
            {
                isActive = value;
                OnChangeActive?.Invoke(value);
            }
        }

        /// <summary>
        /// Starts the countdown on the host's frames unless it runs already; a new start first takes a full run
        /// at the current level, otherwise it goes on from the remaining seconds.
        /// </summary>
        public void TryStartTimer(bool newStart, GameHost host)
        {
            if (IsActive)
                return;
            if (newStart)
                remainingSeconds = secondsByStandart;
            Timer(host).Forget(host.Log);
        }

        /// <summary>Lengthens the current run by <paramref name="time"/> seconds and the base length by its whole part.</summary>
        public void AddTime(float time)
        {
            remainingSeconds += time;
            secondsByStandartValue += (int)time;
        }

        // Counted like the real-time countdowns, without an anchor and without a final tick.
        private async Task Timer(GameHost host)
        {
            IsActive = true;
            await CountDown(host, () => remainingSeconds, v => remainingSeconds = v, remaining =>
            {
                if (remaining >= 0)
                    OnTimerTicked?.Invoke(remaining);
            });
            IsActive = false;
        }
    }
}
