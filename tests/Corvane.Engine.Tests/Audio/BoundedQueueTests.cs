/*
 * Puts a BoundedQueue under load from four producer threads with the test's own thread as the one
 * consumer, then checks on a tiny queue that a full one refuses.
 */
using Corvane.Engine.Audio;

namespace Corvane.Engine.Tests.Audio;

public class BoundedQueueTests
{
    [Fact]
    public void EveryItemFromManyProducersArrivesOnceAndAFullQueueRefuses()
    {
        var queue = new BoundedQueue<int>(1024);
        var received = new List<int>();
        const int producers = 4;
        const int each = 20000;
        var threads = Enumerable.Range(0, producers).Select(p => new Thread(() =>
        {
            for (var i = 0; i < each; i++)
            {
                // 80,000 items pass through 1,024 places, so a refused producer has to yield and
                // retry or its item would be lost.
                while (!queue.TryEnqueue((p * each) + i))
                {
                    Thread.Yield();
                }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        while (received.Count < producers * each)
        {
            if (queue.TryDequeue(out var item))
            {
                received.Add(item);
            }
        }

        threads.ForEach(t => t.Join());
        // Producer p sends p * 20000 upwards, so the sorted items match the full range only if
        // none is missing or doubled.
        Assert.Equal(Enumerable.Range(0, producers * each), received.Order());

        var small = new BoundedQueue<int>(2);
        Assert.True(small.TryEnqueue(1));
        Assert.True(small.TryEnqueue(2));
        Assert.False(small.TryEnqueue(3));
        Assert.True(small.TryDequeue(out var first));
        Assert.Equal(1, first);
    }
}
