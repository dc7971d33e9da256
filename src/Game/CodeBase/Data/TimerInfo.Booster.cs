using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace CodeBase.Data;

public partial class TimerInfo
{
    /// <summary>A timed booster's level, use count and run length; it counts only the time the game runs.</summary>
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

        /// <summary>Raised with the new level when a level below the maximum is reached.</summary>
        public event Action<int>? OnLevelUp;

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
    }
}
