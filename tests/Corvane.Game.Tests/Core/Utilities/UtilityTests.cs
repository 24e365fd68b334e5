/*
 * Checks small helpers: a set that keeps insertion order, array filling, index search over a
 * sequence, and a null check. The tests are independent and share no state. DisposalWatch wraps a
 * sequence to show whether its enumerator was disposed.
 */
using Utils;

namespace Corvane.Game.Tests.Core.Utilities;

public class UtilityTests
{
    [Fact]
    public void A_runtime_set_holds_each_item_once()
    {
        var set = new RuntimeSet<object>();
        var (a, b) = (new object(), new object());

        set.Add(a);
        set.Add(b);
        set.Add(a);
        // Removing an item that is not in the set must do nothing, just as the second add of the
        // same object does.
        set.Remove(new object());
        Assert.Equal([a, b], set.Items);

        set.Remove(a);
        Assert.Equal([b], set.Items);
        set.Clear();
        Assert.Empty(set.Items);
    }

    [Fact]
    public void Populate_asks_for_each_index_in_order_and_fill_sets_every_element()
    {
        var asked = new List<int>();
        var array = new string[4];

        array.Populate(i =>
        {
            asked.Add(i);
            return $"#{i}";
        });
        Assert.Equal([0, 1, 2, 3], asked);
        Assert.Equal(["#0", "#1", "#2", "#3"], array);

        array.Fill("x");
        Assert.All(array, e => Assert.Equal("x", e));
    }

    [Fact]
    public void IndexesWhere_counts_every_position_and_disposes_the_sequence_on_failure()
    {
        string[] letters = ["x", "y", "x"];
        Assert.Equal([0, 2], letters.IndexesWhere(e => e == "x"));
        Assert.Empty(Array.Empty<int>().IndexesWhere(_ => true));

        var sequence = new DisposalWatch([1, 2, 3]);
        // The result is never enumerated here, so the exception shows that the search runs within
        // the call. It is thrown at the second element, midway through the sequence.
        Assert.Throws<FormatException>(() => sequence.IndexesWhere(e => e == 2 ? throw new FormatException() : false));
        Assert.True(sequence.Disposed);
    }

    [Fact]
    public void The_null_check_fails_with_a_plain_error()
    {
        // Assert.Throws accepts the exact type only, so changing the helper to throw a subclass
        // such as ArgumentNullException would fail this test.
        var error = Assert.Throws<Exception>(() => Precondition.CheckNotNull(null));

        Assert.Equal("Object is null", error.Message);
        Precondition.CheckNotNull(new object());
    }

    private sealed class DisposalWatch(IEnumerable<int> items) : IEnumerable<int>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            try
            {
                foreach (var item in items)
                {
                    yield return item;
                }
            }
            finally
            {
                // The finally block runs when the loop completes or when a started enumerator is
                // disposed. After a failure midway, the flag therefore proves that the caller
                // disposed it.
                Disposed = true;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
