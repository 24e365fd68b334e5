using System.Globalization;
using Corvane.Engine.Core;

namespace Corvane.Platform.CrashLog;

/// <summary>
/// The crash-reporting SDK's log: lines that would go with the next crash report, kept in a file of the
/// app's data folder, one line each, with their time. Past a bound, the file starts anew and the one
/// before it is kept beside it.
/// </summary>
public static class CrashReporter
{
    public const string FileName = "crash-log.txt";
    public const string PreviousFileName = "crash-log.previous.txt";
    public const long MaxBytes = 512 * 1024;

    private static readonly object Gate = new();

    public static string LogPath => Path.Combine(EngineApp.Current.PersistentDataPath, FileName);

    /// <summary>Adds one line; breaks inside <paramref name="message"/> become spaces, so a line is always one record.</summary>
    public static void Log(string message)
    {
        var line = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture)
            + message.ReplaceLineEndings(" ") + "\n";
        var path = LogPath;
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path) && new FileInfo(path).Length + line.Length > MaxBytes)
                {
                    File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
                }

                File.AppendAllText(path, line);
                WriteFailures.Clear(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A crash log that cannot be written must never bring the app down with it.
                if (WriteFailures.Note(path))
                {
                    Engine.Core.Log.Warning("crash log not written: " + e.Message);
                }
            }
        }
    }
}
