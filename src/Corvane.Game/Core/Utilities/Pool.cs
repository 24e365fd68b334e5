/// <summary>
/// A fixed set of objects made once and handed out first in, first out. Taking and releasing
/// run under a lock; <see cref="ReleaseAll"/> and the live list accessors take none.
/// </summary>
public sealed class Pool<T>
    where T : class
{
    private readonly List<T> _available;
    private readonly List<T> _inUse;
    private readonly List<T> _all = [];

    // Both lists can hold every object from the start, so that handing out more at once than ever before allocates nothing.
    public Pool(int capacity, Func<T> alloc, bool enableAllReference)
    {
        _available = new List<T>(Math.Max(0, capacity));
        _inUse = new List<T>(Math.Max(0, capacity));
        for (var i = 0; i < capacity; i++)
        {
            _available.Add(alloc());
        }
        if (enableAllReference)
        {
            _all.AddRange(_available);
        }

        // Releasing finds the object with the type's default comparer, which is made the first time it is asked for:
        // here, rather than on the frame the first object comes back.
        _ = EqualityComparer<T>.Default;
    }

    public List<T> Available() => _available;

    public List<T> InUse() => _inUse;

    /// <summary>Every object made, in order of making; empty unless the pool was built to keep them.</summary>
    public List<T> All() => _all;

    public T GetObject()
    {
        lock (_available)
        {
            if (_available.Count == 0)
            {
                throw new InvalidOperationException("Pool: out of available capacity");
            }
            var candidate = _available[0];
            _inUse.Add(candidate);
            _available.RemoveAt(0);
            return candidate;
        }
    }

    /// <param name="cleanUp">Called on the object first, outside the lock.</param>
    public void ReleaseObject(T candidate, Action<T>? cleanUp)
    {
        cleanUp?.Invoke(candidate);
        lock (_available)
        {
            _available.Add(candidate);
            _inUse.Remove(candidate);
        }
    }

    /// <summary>Returns every object in use, in hand-out order; <paramref name="cleanUp"/> must not use this pool.</summary>
    public void ReleaseAll(Action<T>? cleanUp)
    {
        if (cleanUp is not null)
        {
            foreach (var candidate in _inUse)
            {
                cleanUp(candidate);
            }
        }
        _available.AddRange(_inUse);
        _inUse.Clear();
    }
}
