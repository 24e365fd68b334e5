namespace Corvane.Kits.BaseKit;

/// <summary>Warnings and errors on standard error, with a hook for listeners.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised with every line written, on the thread that logged it.</summary>
    public static event Action<string>? Written;

    public static void Debug(string message) => Write(message, message);

    public static void Warning(string message) => Write("warning: " + message, message);

    public static void Error(string message) => Write("error: " + message, message);

    private static void Write(string line, string message)
    {
        lock (Gate)
        {
            Console.Error.WriteLine(line);
        }
        Written?.Invoke(message);
    }
}
