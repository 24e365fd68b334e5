/*
 * Writes event lists through EventStorage and reads them back, then checks the file's format, the
 * order of queued writes and the handling of content that is not an event list. xUnit builds a new
 * instance of the class for each test, so each one starts with its own AppState and disposes it at
 * the end. Sharing AppState.Collection keeps these tests from running in parallel with the other
 * classes in that collection.
 */
using System.Formats.Nrbf;
using Brolt.Kit.EventKit;
using Corvane.Testing;

namespace Corvane.Kits.Tests.Events;

[Collection(AppState.Collection)]
public sealed class EventStorageTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Events_come_back_with_their_columns_in_order_and_of_their_kinds()
    {
        var first = new Event.Builder("chord_added", "{\"a\":1}")
            .Put("local_ts_millis", 1_700_000_000_123L)
            .Put("online", false)
            .Put("vendor_id", "android-vendor-id")
            .Put("nothing", null)
            .Build();
        var second = new Event.Builder("application_start", "").Put("online", true).Build();

        // One instance writes and another reads, so the events cannot come from a field of the
        // writer.
        new EventStorage().Write([first, second]);
        var read = new EventStorage().Read();

        Assert.Equal(2, read.Count);
        // Comparing lists of pairs makes the column order count, which comparing dictionaries
        // would not.
        Assert.Equal(first.Fields.ToList(), read[0].Fields.ToList());
        Assert.Equal(second.Fields.ToList(), read[1].Fields.ToList());
        Assert.IsType<long>(read[0].Fields["local_ts_millis"]);
    }

    [Fact]
    public void The_file_is_a_standard_stream_naming_the_event_class()
    {
        var storage = new EventStorage();
        storage.Write([new Event.Builder("t", "v").Build()]);

        using var file = File.OpenRead(_app.PathOf("/event-storage-path-4.dat"));
        var root = (ClassRecord)NrbfDecoder.Decode(file);

        Assert.Equal("System.Collections.Generic.List`1", root.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal("Brolt.Kit.EventKit.Event", root.TypeName.GetGenericArguments()[0].FullName);
        Assert.Equal(1, root.GetInt32("_size"));
    }

    [Fact]
    public async Task A_write_waits_for_the_background_ones_asked_for_before_it_so_the_newest_events_stay()
    {
        var storage = new EventStorage();
        Task written;
        using (new BusyWriter())
        {
            storage.WriteInBackground([new Event.Builder("older", "1").Build()]);
            written = Task.Run(() => storage.Write([new Event.Builder("newer", "2").Build()]));
            // Gives the write up to 200 ms to finish too early; if it does, the wait ends at once
            // and the next assertion fails.
            await Task.WhenAny(written, Task.Delay(200));
            Assert.False(written.IsCompleted);
        }

        await written;
        // Only "newer" may remain: had the background write run last, "older" would have replaced
        // it.
        Assert.Equal(["newer"], storage.Read().Select(e => e.Fields["event_type"]));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1 })]
    public void A_missing_or_damaged_file_reads_as_no_events(byte[] content)
    {
        var storage = new EventStorage();
        Assert.Empty(storage.Read());

        File.WriteAllBytes(storage.FilePath, content);

        Assert.Empty(storage.Read());
    }

    [Fact]
    public void A_stored_string_instead_of_a_list_reads_as_no_events()
    {
        // A readable value of the wrong type under the same file name, as opposed to damaged
        // bytes.
        Corvane.Kits.Storage.LocalValueFiles.String(EventStorage.FileName).Write("not a list");

        Assert.Empty(new EventStorage().Read());
    }
}
