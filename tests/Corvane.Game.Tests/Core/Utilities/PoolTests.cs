/*
 * Checks a fixed-capacity object pool: the order in which objects go out, what happens when it is
 * empty, cleanup on release, and use from many threads. GetObject moves an object into InUse, and
 * ReleaseObject or ReleaseAll moves it back to Available. All lists the objects only when the pool
 * was made with enableAllReference.
 */
namespace Corvane.Game.Tests.Core.Utilities;

public class PoolTests
{
    [Fact]
    public void Objects_go_out_in_order_made_then_longest_released_first()
    {
        var made = 0;
        var pool = new Pool<Mark>(3, () => new Mark(made++), enableAllReference: true);
        var (a, b, c) = (pool.GetObject(), pool.GetObject(), pool.GetObject());

        pool.ReleaseObject(b, null);
        pool.ReleaseObject(a, null);

        Assert.Equal([0, 1, 2], pool.All().Select(m => m.Id));
        Assert.Equal([0, 1, 2], new[] { a, b, c }.Select(m => m.Id));
        Assert.Same(b, pool.GetObject());
        Assert.Same(a, pool.GetObject());
        // The object never released keeps its place at the front, and those taken again follow in
        // the order they were taken.
        Assert.Equal([c, b, a], pool.InUse());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_pool_without_capacity_never_allocates_and_fails_on_take(int capacity)
    {
        // The factory throws the same exception type as an empty pool, so only the message checked
        // below tells a failed take from an unwanted allocation.
        var pool = new Pool<Mark>(capacity, () => throw new InvalidOperationException("allocated"), enableAllReference: false);

        Assert.Equal("Pool: out of available capacity", Assert.Throws<InvalidOperationException>(pool.GetObject).Message);
    }

    [Fact]
    public void Taking_past_capacity_fails_and_changes_nothing()
    {
        // Both marks get Id 0 and are equal as records, so the count of 2 below also shows that
        // the pool does not merge equal objects.
        var pool = new Pool<Mark>(2, () => new Mark(0), enableAllReference: false);
        pool.GetObject();
        pool.GetObject();

        Assert.Throws<InvalidOperationException>(pool.GetObject);
        Assert.Equal(2, pool.InUse().Count);
        Assert.Empty(pool.Available());
        Assert.Empty(pool.All());
    }

    [Fact]
    public void Cleanup_runs_before_an_object_is_available_again()
    {
        var made = 0;
        var pool = new Pool<Mark>(3, () => new Mark(made++), enableAllReference: false);
        var kept = pool.GetObject();
        var first = pool.GetObject();
        var second = pool.GetObject();
        var cleaned = new List<(Mark Mark, bool WasAvailable)>();

        // The callback queries the pool during a release, so the pool has to accept such a nested
        // call. False means that cleanup ran before the object was offered again.
        pool.ReleaseObject(first, m => cleaned.Add((m, pool.Available().Contains(m))));
        pool.ReleaseAll(m => cleaned.Add((m, pool.Available().Contains(m))));

        Assert.Equal([(first, false), (kept, false), (second, false)], cleaned);
        Assert.Equal([first, kept, second], pool.Available());
        Assert.Empty(pool.InUse());
    }

    [Fact]
    public void Takes_and_releases_from_many_threads_lose_no_object()
    {
        var made = 0;
        var pool = new Pool<Mark>(8, () => new Mark(made++), enableAllReference: true);

        Parallel.For(0, 10_000, _ =>
        {
            Mark mark;
            while (true)
            {
                try
                {
                    mark = pool.GetObject();
                    break;
                }
                catch (InvalidOperationException)
                {
                    // With 8 objects an empty pool is a normal moment here, so the thread gives
                    // way and tries again until another one releases.
                    Thread.Yield();
                }
            }
            pool.ReleaseObject(mark, null);
        });

        Assert.Empty(pool.InUse());
        Assert.Equal(pool.All().ToHashSet(), pool.Available().ToHashSet());
        // Comparing sets hides duplicates, so the count is checked too: an object returned twice
        // would make it more than 8.
        Assert.Equal(8, pool.Available().Count);
    }

    private sealed record Mark(int Id);
}
