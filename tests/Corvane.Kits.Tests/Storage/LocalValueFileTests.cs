/*
 * Covers the contract of a value stored in its own file: what reading gives when the file is
 * missing, damaged, too large or of another kind, and how writing replaces, fails and recovers.
 * Each test gets a fresh app state whose data folder holds the files, and disposes of it
 * afterwards. The file objects take names relative to that folder, while several tests reach past
 * them to the real path to plant or inspect content.
 */
using Corvane.Engine.Core;
using Corvane.Kits.Storage;

namespace Corvane.Kits.Tests.Storage;

[Collection(AppState.Collection)]
public sealed class LocalValueFileTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_missing_file_gives_the_fallback_and_creates_nothing()
    {
        var file = LocalValueFiles.Int32("/count");

        Assert.Equal(5, file.ReadOr(5));
        Assert.False(file.TryRead(out _));
        // Runs after both ways of reading, to show that neither leaves a file or folder behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_app.DataPath));
    }

    [Fact]
    public void Each_kind_of_value_reads_back_what_was_written()
    {
        RoundTrip(LocalValueFiles.String("/s"), "un été");
        RoundTrip(LocalValueFiles.Int32("/i"), int.MinValue);
        RoundTrip(LocalValueFiles.Boolean("/b"), true);
        RoundTrip(LocalValueFiles.DateTime("/d"), new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        RoundTrip(LocalValueFiles.Enum<DayOfWeek>("/e"), DayOfWeek.Sunday);
        RoundTrip(LocalValueFiles.StringList("/l"), ["b", "a", "b"]);
        RoundTrip(LocalValueFiles.StringToInt32Dictionary("/di"), new Dictionary<string, int> { ["a"] = 1, ["b"] = -1 });
        RoundTrip(LocalValueFiles.StringToBooleanDictionary("/db"), new Dictionary<string, bool> { ["a"] = true });
    }

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var file = LocalValueFiles.StringList("/ids");
        file.Write(["one", "two", "three"]);
        // The second list is shorter on purpose: overwriting in place could leave the tail of the
        // longer one behind.
        file.Write(["x"]);

        Assert.Equal(["x"], file.ReadOr([]));
        Assert.Equal(["ids"], Directory.EnumerateFiles(_app.DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_interrupted_before_its_rename_keeps_the_previous_value()
    {
        var file = LocalValueFiles.String("/id");
        file.Write("kept");
        // What a crash mid-write leaves behind: a partial temporary file beside the target.
        File.WriteAllBytes(file.FilePath + ".tmp", [0, 1, 0]);

        Assert.Equal("kept", file.ReadOr(""));
        file.Write("next");
        Assert.Equal("next", file.ReadOr(""));
        Assert.False(File.Exists(file.FilePath + ".tmp"));
    }

    [Fact]
    public void A_failed_write_is_raised_by_Write_and_logged_by_TryWrite_once_until_a_write_succeeds()
    {
        var file = LocalValueFiles.Int32("/blocked");
        // A directory with something inside it occupies the target path, so the new file cannot
        // take its place.
        Directory.CreateDirectory(file.FilePath + "/in-the-way");
        var logged = new List<(LogLevel Level, string Line)>();
        void Listen(LogLevel level, string line) => logged.Add((level, line));
        int Logged() => logged.Count(e => e.Level == LogLevel.Error && e.Line.StartsWith("Could not save /blocked", StringComparison.Ordinal));
        Log.Written += Listen;
        try
        {
            Assert.ThrowsAny<IOException>(() => file.Write(1));
            Assert.False(file.TryWrite(1));
            Assert.False(file.TryWrite(2));
            // Write raised its failure without logging this line, the first TryWrite logged it and
            // the second stayed quiet, which makes one. The successful write of 3 resets that, so
            // blocking the path again adds one more and the later count is 2.
            Assert.Equal(1, Logged());

            Directory.Delete(file.FilePath, recursive: true);
            Assert.True(file.TryWrite(3));
            File.Delete(file.FilePath);
            Directory.CreateDirectory(file.FilePath + "/in-the-way");
            Assert.False(file.TryWrite(4));
            Assert.Equal(2, Logged());
        }
        finally
        {
            // The log event is shared, so the listener has to go even when an assertion fails.
            Log.Written -= Listen;
        }

        Assert.False(File.Exists(file.FilePath + ".tmp"));
    }

    /// <summary>
    /// The cases are an empty file, three stray bytes, and a complete 17-byte header with no record
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0 })]
    public void Damaged_files_count_as_absent_and_stay_as_they_are(byte[] content)
    {
        var file = LocalValueFiles.String("/damaged");
        File.WriteAllBytes(file.FilePath, content);

        Assert.Equal("default", file.ReadOr("default"));
        Assert.Equal(content, File.ReadAllBytes(file.FilePath));
    }

    /// <summary>
    /// Each file here is perfectly valid, so the refusal comes from comparing the root's type with
    /// the one asked for. Even two enumerations are told apart.
    /// </summary>
    [Fact]
    public void A_root_of_another_kind_or_class_counts_as_absent()
    {
        LocalValueFiles.Int32("/value").Write(3);
        LocalValueFiles.Enum<DayOfWeek>("/day").Write(DayOfWeek.Monday);
        LocalValueFiles.StringList("/list").Write(["a"]);

        Assert.False(LocalValueFiles.String("/value").TryRead(out _));
        Assert.False(LocalValueFiles.Boolean("/value").TryRead(out _));
        Assert.False(LocalValueFiles.Enum<DateTimeKind>("/day").TryRead(out _));
        Assert.False(LocalValueFiles.StringToInt32Dictionary("/list").TryRead(out _));
    }

    [Fact]
    public void An_enumeration_number_that_names_no_member_counts_as_absent()
    {
        var file = LocalValueFiles.Enum<DayOfWeek>("/day");
        // DayOfWeek runs from 0 to 6. Writing accepts the undefined 9, and the check is made on
        // reading.
        file.Write((DayOfWeek)9);

        Assert.Equal(DayOfWeek.Monday, file.ReadOr(DayOfWeek.Monday));
    }

    [Fact]
    public void A_file_larger_than_any_of_ours_is_not_read()
    {
        var file = LocalValueFiles.String("/huge");
        // The letters alone fill the limit at one byte each, and the header and record bytes push
        // the file over it. Writing does not object; only reading applies the limit.
        var text = new string('a', LocalValueFile<string>.MaxFileBytes);
        file.Write(text);

        Assert.False(file.TryRead(out _));
    }

    [Fact]
    public void Paths_follow_the_app_in_force()
    {
        // The file object is made under the first app state and used again under the second, so
        // its path must be worked out at each use and not fixed at construction.
        var file = LocalValueFiles.Boolean("/flag");
        file.Write(true);

        using var other = new AppState();

        Assert.Equal(other.PathOf("/flag"), file.FilePath);
        Assert.False(file.ReadOr(false));
    }

    private static void RoundTrip<T>(LocalValueFile<T> file, T value)
    {
        file.Write(value);
        Assert.True(file.TryRead(out var read));
        Assert.Equal(value, read);
    }
}
