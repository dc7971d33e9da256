using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Data;

public partial class TimerInfo
{
    /// <summary>The income timer of a special object: its fill-up countdown, the lock after a collection, its income record.</summary>
    public class BonusTickable
    {
        /// <summary>Seconds a collected object stays locked.</summary>
        public const int LockSeconds = 300;

        public Tickable baseTimer = new();

        /// <summary>The lock that starts with every collection; null on a timer never collected.</summary>
        public Tickable? timerUnavailable;

        /// <summary>The special object's income record, stored with the timer.</summary>
        public SpecialInfo connectedValue = new();

        /// <summary>The income computed at the last tick.</summary>
        [NonSerialized]
        public int value;

        /// <summary>Gets (whole seconds left on the lock, income so far) on every tick once there is income.</summary>
        public event Action<int, int>? OnTimerAvailable;

        /// <summary>An empty timer, as a stored record is read into.</summary>
        public BonusTickable()
        {
        }

        /// <summary>
        /// A timer that fills up over the record's <see cref="SpecialInfo.GetMaxTimer"/> seconds. A renewed timer
        /// (after a collection) is also locked for <see cref="LockSeconds"/> and starts at once with actual time.
        /// </summary>
        public BonusTickable(SpecialInfo info, bool renewTimer, GameHost host)
        {
            var utcNow = host.UtcClock.UtcNow;
            baseTimer = new Tickable(info.GetMaxTimer(), utcNow);
            connectedValue = info;
            if (!renewTimer)
                return;
            timerUnavailable = new Tickable(LockSeconds, utcNow);
            TryStartTimer(true, host);
        }

        /// <summary>Hooks the income tick to the base countdown (on every call) and starts it, then the lock when it has time left.</summary>
        public void TryStartTimer(bool isActual, GameHost host)
        {
            baseTimer.OnTimerTicked += Tick;
            baseTimer.TryStartTimer(isActual, host);
            if (timerUnavailable is { remainingSeconds: > 0 })
                timerUnavailable.TryStartTimer(isActual, host);
        }

        /// <summary>Computes the income over the seconds counted so far and reports it when there is some.</summary>
        public void Tick(float remaining)
        {
            value = (int)Math.Floor(connectedValue.valuePerHour * (baseTimer.secondsByStandart - remaining) / 3600f);
            if (value > 0)
                OnTimerAvailable?.Invoke((int)(timerUnavailable?.remainingSeconds ?? 0), value);
        }

        /// <summary>The whole seconds the base countdown has run, by the UTC clock.</summary>
        public int GetCutedTime(DateTime utcNow) => baseTimer?.GetCutedTime(utcNow) ?? 0;

        /// <summary>True without a lock; otherwise the lock is cut and the timer is available once it has no time left.</summary>
        public bool IsTimerAvailable(DateTime utcNow)
        {
            if (timerUnavailable == null)
                return true;
            timerUnavailable.CutTime(utcNow);
            return timerUnavailable.remainingSeconds <= 0;
        }

        /// <summary>Removes the callback; null drops every callback and every handler of the base countdown, its own tick included.</summary>
        public void UnSubscribe(Action<int, int>? action)
        {
            if (action != null)
            {
                OnTimerAvailable -= action;
                return;
            }
            OnTimerAvailable = null;
            baseTimer.UnsubscribeAll();
        }

        /// <summary>Seconds from now to schedule the "income ready" notification: until the income is full, plus 10.</summary>
        public int GetTimeToNotification() => (int)baseTimer.remainingSeconds + 10;
    }
}
