namespace CodeBase.Infostructure.Utils;

/// <summary>
/// A small priority queue: the lowest priority number comes out first. Every insertion re-sorts the whole list
/// and the sort is not stable, so equal priorities come out in no promised order. Meant for short queues
/// (queued windows, the stations of one map).
/// </summary>
public class PriorityQueue<T>
{
    private readonly List<(T item, int priority)> queue = new();

    public int Count => queue.Count;

    public void Enqueue(T item, int priority)
    {
        queue.Add((item, priority));
        queue.Sort((a, b) => a.priority.CompareTo(b.priority));
    }

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public T Dequeue()
    {
        if (queue.Count == 0)
            throw new InvalidOperationException("Queue is empty");
        var item = queue[0].item;
        queue.RemoveAt(0);
        return item;
    }
}
