/*
 * Checks how BackgroundWrites queues and merges writes and how it goes on after a failed one.
 * Replace takes a path and a function that makes the bytes, which is called later, away from the
 * calling thread. The tests call Flush before they look at the files, since until then a write may
 * still be waiting.
 */
using Corvane.Engine.Core;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Core;

public sealed class BackgroundWritesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-background-writes-").FullName;

    public void Dispose() => TestFolders.Delete(_folder);

    [Fact]
    public void Writes_asked_for_while_the_writer_is_busy_leave_each_file_with_its_newest_content()
    {
        var first = Path.Combine(_folder, "first.dat");
        var second = Path.Combine(_folder, "second.dat");
        var encoded = new List<string>();
        // The text is recorded when the returned function runs, not when it is made, so the list
        // shows which contents were encoded and in what order. The lock is there because the
        // writer's thread adds to it.
        Func<byte[]> Content(string text) => () =>
        {
            lock (encoded)
            {
                encoded.Add(text);
            }

            return System.Text.Encoding.UTF8.GetBytes(text);
        };

        using (new BusyWriter())
        {
            BackgroundWrites.Replace(first, Content("first 1"));
            BackgroundWrites.Replace(second, Content("second 1"));
            BackgroundWrites.Replace(first, Content("first 2"));
            BackgroundWrites.Replace(first, Content("first 3"));

            // Nothing is written by the callers' thread.
            Assert.False(File.Exists(first));
            Assert.Empty(encoded);
        }

        BackgroundWrites.Flush();
        Assert.Equal("first 3", File.ReadAllText(first));
        Assert.Equal("second 1", File.ReadAllText(second));

        // The first file kept its place in the queue; the contents it replaced were never encoded.
        Assert.Equal(["first 3", "second 1"], encoded);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_the_files_after_it_are_still_written()
    {
        // A plain file stands where blocked.dat needs a folder, so writing there has to fail.
        File.WriteAllText(Path.Combine(_folder, "not-a-folder"), "");
        var blocked = Path.Combine(_folder, "not-a-folder", "blocked.dat");
        var after = Path.Combine(_folder, "after.dat");
        using (var errors = new LoggedLines(LogLevel.Error))
        {
            BackgroundWrites.Replace(blocked, () => [1]);
            // Flushing here ends the first failed attempt before the second is queued. Without it
            // the second Replace could take the first one's place, and a single logged line would
            // prove nothing about repeats.
            BackgroundWrites.Flush(blocked);
            BackgroundWrites.Replace(blocked, () => [2]);
            BackgroundWrites.Replace(after, () => [3]);
            BackgroundWrites.Flush();
            Assert.StartsWith("Could not save blocked.dat", Assert.Single(errors.Lines), StringComparison.Ordinal);
        }

        Assert.Equal([3], File.ReadAllBytes(after));
    }
}
