using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace CodeBase.Data;

public partial class TimerInfo
{
    /// <summary>A real-time countdown anchored to the UTC instant of its creation.</summary>
    public class Tickable
    {
        /// <summary>The UTC instant the countdown was created.</summary>
        public DateTime savedDateTime;

        [Saved]
        private int secondsByStandartValue;

        /// <summary>Seconds still to run.</summary>
        public float remainingSeconds;

        /// <summary>A stopped countdown of 600 seconds with nothing left to run.</summary>
        public Tickable()
        {
            secondsByStandartValue = 600;
        }

        /// <summary>A countdown of <paramref name="seconds"/> anchored at <paramref name="utcNow"/>.</summary>
        public Tickable(int seconds, DateTime utcNow)
        {
            savedDateTime = utcNow;
            secondsByStandartValue = seconds;
            remainingSeconds = seconds;
        }

        /// <summary>Its full length in seconds.</summary>
        public int secondsByStandart
        {
            get => secondsByStandartValue;
            set => secondsByStandartValue = value;
        }
    }
}
