using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Timing;

namespace CodeBase.Data;

public partial class TimerInfo
{
    /// <summary>
    /// A real-time countdown anchored to the UTC instant of its creation. While it runs it takes whole seconds off
    /// every frame; started again with actual time it is first cut by the UTC time elapsed since its creation.
    /// </summary>
    public class Tickable
    {
        /// <summary>The UTC instant the countdown was created.</summary>
        public DateTime savedDateTime;

        [Saved]
        private int secondsByStandartValue;

        /// <summary>Seconds still to run.</summary>
        public float remainingSeconds;

        private bool isActive;

        /// <summary>A tick handler; gets the remaining seconds.</summary>
        public delegate void OnTimerTick(float remaining);

        /// <summary>An active-state handler; gets the new state.</summary>
        public delegate void Activation(bool active);

        /// <summary>Raised every frame while the countdown runs, and once with 0 at its end.</summary>
        public event OnTimerTick? OnTimerTicked;

        /// <summary>Raised by every assignment of <see cref="IsActive"/>.</summary>
        public event Activation? OnChangeActive;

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

        /// <summary>True while the countdown runs; not stored.</summary>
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
        /// Starts the countdown on the host's frames unless it runs already. With actual time a countdown that has
        /// run before is first cut by the elapsed UTC time; without it, it runs down from its stored seconds.
        /// </summary>
        public void TryStartTimer(bool isActualTime, GameHost host)
        {
            if (IsActive)
                return;
            if (isActualTime && remainingSeconds != secondsByStandart)
                CutTime(host.UtcClock.UtcNow);
            Timer(host).Forget(host.Log);
        }

        /// <summary>Remaining seconds become the length less the whole seconds since the start, never below 0.</summary>
        public void CutTime(DateTime utcNow) =>
            remainingSeconds = Math.Max(0L, (long)secondsByStandart - ElapsedWholeSeconds(utcNow));

        /// <summary>The whole seconds since the start, never more than the length.</summary>
        public int GetCutedTime(DateTime utcNow) => Math.Min(ElapsedWholeSeconds(utcNow), secondsByStandart);

        /// <summary>True when the seconds since the start have reached the remaining seconds.</summary>
        public bool IsTimeRight(DateTime utcNow) => (utcNow - savedDateTime).TotalSeconds >= remainingSeconds;

        /// <summary>Remaining seconds and length become 0; a running countdown ends on its next frame.</summary>
        public void SetToZero()
        {
            remainingSeconds = 0;
            secondsByStandartValue = 0;
        }

        /// <summary>Drops handlers whose scene object is gone, then adds the tick handler unless it is there.</summary>
        public void Subscrube(OnTimerTick handler)
        {
            OnTimerTicked = WithoutDestroyed(OnTimerTicked);
            if (OnTimerTicked == null || !OnTimerTicked.GetInvocationList().Contains(handler))
                OnTimerTicked += handler;
        }

        public void Unsubscribe(OnTimerTick handler) => OnTimerTicked -= handler;

        /// <summary>Drops active-state handlers whose scene object is gone, then adds the handler.</summary>
        public void SubscrubeToEnd(Activation handler)
        {
            OnChangeActive = WithoutDestroyed(OnChangeActive);
            OnChangeActive += handler;
        }

        /// <summary>Removes every tick and active-state handler.</summary>
        public void UnsubscribeAll()
        {
            OnTimerTicked = null;
            OnChangeActive = null;
        }

        // A stored start far in the past or future gives a count held within 32 bits, never a wrapped one.
        private int ElapsedWholeSeconds(DateTime utcNow) => utcNow.WholeSecondsSince(savedDateTime);

        private async Task Timer(GameHost host)
        {
            IsActive = true;
            await CountDown(host, () => remainingSeconds, v => remainingSeconds = v, remaining =>
            {
                if (remaining > 0)
                    OnTimerTicked?.Invoke(remaining);
            });
            OnTimerTicked?.Invoke(0);
            IsActive = false;
        }
    }

    /// <summary>
    /// The frames of every countdown of the progress, real-time or booster: one <see cref="CountFrame"/> a frame
    /// until nothing remains, each frame's remaining seconds handed to <paramref name="tick"/> after the frame.
    /// </summary>
    internal static async Task CountDown(GameHost host, Func<float> remaining, Action<float> setRemaining, Action<float> tick)
    {
        var accumulator = 0f;
        while (remaining() > 0)
        {
            setRemaining(CountFrame(host.Time, remaining(), ref accumulator));
            await host.MainLoop.NextFrame();
            tick(remaining());
        }
    }

    /// <summary>
    /// One frame of a countdown: while the game runs, whole seconds go once the frame times add up to one (at
    /// most one per frame, the overshoot dropped); at time scale 0 the frame's unscaled time goes directly, so a
    /// paused game still counts.
    /// </summary>
    internal static float CountFrame(GameTime time, float remaining, ref float accumulator)
    {
        if (time.TimeScale == 0)
            return remaining - time.UnscaledDeltaTime;
        accumulator += time.UnscaledDeltaTime;
        if (accumulator < 1)
            return remaining;
        accumulator = 0;
        return remaining - 1;
    }

    /// <summary>The handlers of a multicast delegate less those whose scene object has been destroyed.</summary>
    internal static T? WithoutDestroyed<T>(T? handlers) where T : Delegate
    {
        if (handlers == null)
            return null;
        var kept = handlers.GetInvocationList().Where(h => h.Target switch
        {
            Component component => !component.IsDestroyed,
            GameObject gameObject => !gameObject.IsDestroyed,
            _ => true,
        });
        return (T?)Delegate.Combine(kept.ToArray());
    }
}
