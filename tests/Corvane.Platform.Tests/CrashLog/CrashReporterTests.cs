/*
 * Checks the log that CrashReporter keeps in the data folder: one timed line for each message, in
 * a file of bounded size with the previous one beside it. Log is static and writes for the app in
 * force, so each test installs its own AppState first. The tests then read the files back from
 * that app's DataPath.
 */
using Corvane.Platform.CrashLog;

namespace Corvane.Platform.Tests.CrashLog;

[Collection(AppState.Collection)]
public sealed class CrashReporterTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Each_message_is_one_timed_line_in_the_data_folder()
    {
        CrashReporter.Log("Error report : identifier -> signInEmail - reason -> the users service could not be reached");
        CrashReporter.Log("two\nlines\r\nin one");

        var lines = File.ReadAllLines(Path.Combine(_app.DataPath, CrashReporter.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z Error report : identifier -> signInEmail - reason -> the users service could not be reached$", lines[0]);
        Assert.EndsWith(" two lines in one", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Past_its_bound_the_log_starts_anew_and_keeps_the_one_before()
    {
        // With its 25-character time prefix and line ending each line takes about 1,026 bytes,
        // some 615,000 in all. The final count of 600 needs exactly one change of file, so
        // MaxBytes must lie between half that total and the whole.
        var message = new string('x', 1000);
        for (var i = 0; i < 600; i++)
        {
            CrashReporter.Log(message);
        }

        var current = new FileInfo(Path.Combine(_app.DataPath, CrashReporter.FileName));
        var previous = new FileInfo(Path.Combine(_app.DataPath, CrashReporter.PreviousFileName));
        Assert.True(previous.Exists);
        Assert.InRange(previous.Length, CrashReporter.MaxBytes - 1100, CrashReporter.MaxBytes);
        Assert.InRange(current.Length, 1, CrashReporter.MaxBytes);
        Assert.Equal(600, File.ReadAllLines(previous.FullName).Length + File.ReadAllLines(current.FullName).Length);
    }
}
