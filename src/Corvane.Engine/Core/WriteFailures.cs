namespace Corvane.Engine.Core;

/// <summary>
/// Which files of the data folder could not be written. A read-only or full disk fails every save, and some
/// saves come often; a file's failure is worth one line until a write of it succeeds again.
/// </summary>
public static class WriteFailures
{
    private static readonly HashSet<string> Failing = [];

    /// <summary>Notes a failed write; true only the first time in a row for this file, when it should be logged.</summary>
    public static bool Note(string path)
    {
        lock (Failing)
        {
            return Failing.Add(path);
        }
    }

    /// <summary>The file was written; its next failure is news again.</summary>
    public static void Clear(string path)
    {
        lock (Failing)
        {
            Failing.Remove(path);
        }
    }
}
