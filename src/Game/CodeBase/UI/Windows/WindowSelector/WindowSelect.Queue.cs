using CodeBase.Infostructure.Utils;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.WindowSelector;

// The queue of pop-up windows (daily bonus 10, rate-us 12, offers 15), shown one at a time.
public partial class WindowSelect
{
    private PriorityQueue<WindowBase>? priorityQueue;

    /// <summary>True while a queue check runs.</summary>
    public bool IsQueueChecking { get; private set; }

    /// <summary>True once a queue check has been started in this selector.</summary>
    public bool WasQueueChecked { get; private set; }

    /// <summary>Queues a pop-up window; a lower number is shown first. It waits for the next check.</summary>
    public void AddWindowToQueue(WindowBase window, int priority)
    {
        priorityQueue ??= new PriorityQueue<WindowBase>();
        priorityQueue.Enqueue(window, priority);
    }

    /// <summary>Starts the queue check without waiting: each queued window is shown after the previous one has become inactive.</summary>
    public virtual void CheckPriorityQueue() => RunPriorityQueue().Forget(Log);

    private async Task RunPriorityQueue()
    {
        if (IsQueueChecking)
            return;
        IsQueueChecking = true;
        WasQueueChecked = true;
        try
        {
            while (priorityQueue != null && priorityQueue.Count > 0)
            {
                var window = priorityQueue.Dequeue();
                // The scene object's name, as the pop-ups are addressed; it equals the window name.
                await ShowWindowAwaitable(window.GameObject.Name);
                while (window.GameObject.ActiveInHierarchy)
                    await MainLoop.NextFrame(DestroyCancellationToken);
            }
        }
        finally
        {
            IsQueueChecking = false;
        }
    }
}
