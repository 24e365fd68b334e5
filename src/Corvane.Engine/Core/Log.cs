namespace Corvane.Engine.Core;

/// <summary>The engine's log: one line per message on standard error, safe from any thread.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Messages below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Where lines go; standard error unless a test listens.</summary>
    public static TextWriter Sink { get; set; } = Console.Error;

    /// <summary>Raised with every line written, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    private static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (Gate)
        {
            Sink.WriteLine(level switch
            {
                LogLevel.Warning => "warning: " + message,
                LogLevel.Error => "error: " + message,
                _ => message,
            });
        }

        Written?.Invoke(level, message);
    }
}
