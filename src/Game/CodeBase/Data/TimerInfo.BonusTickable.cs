using CodeBase.StaticData;

namespace CodeBase.Data;

public partial class TimerInfo
{
    /// <summary>The income timer of a special object: its fill-up countdown, the lock after a collection, its income record.</summary>
    public class BonusTickable
    {
        public Tickable baseTimer = new();

        /// <summary>The lock that starts with every collection; null on a timer never collected.</summary>
        public Tickable? timerUnavailable;

        /// <summary>A copy of the special object's income record, stored with the timer.</summary>
        public SpecialInfo connectedValue = new();

        /// <summary>The income computed at the last tick.</summary>
        [NonSerialized]
        public int value;
    }
}
