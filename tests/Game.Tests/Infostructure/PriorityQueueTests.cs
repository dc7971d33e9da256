/*
 * Checks the project's own PriorityQueue, in which a lower number leaves first and taking from an
 * empty queue throws.
 */
using CodeBase.Infostructure.Utils;

namespace RailHaul.Game.Tests.Infostructure;

public class PriorityQueueTests
{
    [Fact]
    public void The_lowest_number_comes_out_first_and_an_empty_queue_says_so()
    {
        var queue = new PriorityQueue<string>();
        queue.Enqueue("offers", 15);
        queue.Enqueue("daily bonus", 10);
        queue.Enqueue("rate us", 12);

        Assert.Equal(3, queue.Count);
        Assert.Equal("daily bonus", queue.Dequeue());
        Assert.Equal("rate us", queue.Dequeue());
        Assert.Equal("offers", queue.Dequeue());
        Assert.Equal(0, queue.Count);
        var error = Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Equal("Queue is empty", error.Message);
    }

    [Fact]
    public void Negative_and_interleaved_priorities_keep_their_order()
    {
        var queue = new PriorityQueue<int>();
        // Each item equals its priority, so the output shows the order directly. The two int
        // extremes would overflow a comparison made by subtraction.
        foreach (var p in new[] { 5, -3, 9, 0, int.MinValue, int.MaxValue })
            queue.Enqueue(p, p);
        // Removes int.MinValue, the lowest. The -4 added next must then pass the -3 that was
        // already waiting.
        queue.Dequeue();
        queue.Enqueue(-4, -4);

        var order = new List<int>();
        while (queue.Count > 0)
            order.Add(queue.Dequeue());

        Assert.Equal(new[] { -4, -3, 0, 5, 9, int.MaxValue }, order);
    }
}
