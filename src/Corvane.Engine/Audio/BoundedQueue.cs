/*
 * Producers and consumers each claim a position by compare-and-swap on their own counter, then
 * hand the cell over through its sequence number. A sequence equal to the position means free to
 * write, and one more means ready to read. The counters only grow, and the mask maps them onto the
 * ring.
 */
namespace Corvane.Engine.Audio;

/// <summary>
/// A fixed-size lock-free queue for any number of producers and consumers. Neither side ever waits on the
/// other: a full queue refuses the item and an empty one answers false, so the audio thread can use it safely.
/// </summary>
internal sealed class BoundedQueue<T>
{
    private readonly Cell[] _cells;
    private readonly int _mask;
    private long _enqueuePos;
    private long _dequeuePos;

    public BoundedQueue(int capacity)
    {
        // The mask needs a power of two. With one cell, "filled at 0" and "free for 1" would both
        // be sequence 1, so an unread item would be overwritten.
        if (capacity < 2 || (capacity & (capacity - 1)) != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), "The capacity is a power of two.");
        }

        _cells = new Cell[capacity];
        _mask = capacity - 1;
        for (var i = 0; i < capacity; i++)
        {
            _cells[i].Sequence = i;
        }
    }

    public bool TryEnqueue(in T item)
    {
        var pos = Volatile.Read(ref _enqueuePos);
        while (true)
        {
            ref var cell = ref _cells[pos & _mask];
            var seq = Volatile.Read(ref cell.Sequence);
            var diff = seq - pos;
            if (diff == 0)
            {
                var seen = Interlocked.CompareExchange(ref _enqueuePos, pos + 1, pos);
                if (seen == pos)
                {
                    cell.Item = item;
                    // Written after the item, so a consumer that sees the new sequence also sees
                    // the item.
                    Volatile.Write(ref cell.Sequence, pos + 1);
                    return true;
                }

                pos = seen;
            }
            else if (diff < 0)
            {
                // The cell still awaits its consumer from the previous lap.
                return false;
            }
            else
            {
                pos = Volatile.Read(ref _enqueuePos);
            }
        }
    }

    public bool TryDequeue([System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T item)
    {
        var pos = Volatile.Read(ref _dequeuePos);
        while (true)
        {
            ref var cell = ref _cells[pos & _mask];
            var seq = Volatile.Read(ref cell.Sequence);
            // Negative also when a producer has claimed the cell but not yet published it, so
            // false can precede a finished enqueue.
            var diff = seq - (pos + 1);
            if (diff == 0)
            {
                var seen = Interlocked.CompareExchange(ref _dequeuePos, pos + 1, pos);
                if (seen == pos)
                {
                    item = cell.Item;
                    // Drops the queue's reference so that the item can be collected.
                    cell.Item = default!;
                    // Frees the cell for the next lap: with capacity 4, position 0 leaves sequence
                    // 4, which the enqueue at position 4 expects.
                    Volatile.Write(ref cell.Sequence, pos + _mask + 1);
                    return true;
                }

                pos = seen;
            }
            else if (diff < 0)
            {
                item = default;
                return false;
            }
            else
            {
                pos = Volatile.Read(ref _dequeuePos);
            }
        }
    }

    private struct Cell
    {
        public long Sequence;
        public T Item;
    }
}
