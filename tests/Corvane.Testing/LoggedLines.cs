using Corvane.Engine.Core;

namespace Corvane.Testing;

/// <summary>The lines the game logs, from any thread, while this is held: of one level, or of every level.</summary>
public sealed class LoggedLines : IDisposable
{
    private readonly LogLevel? _level;
    private readonly List<string> _lines = [];

    public LoggedLines(LogLevel? level = null)
    {
        _level = level;
        Log.Written += Collect;
    }

    /// <summary>What was logged so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Dispose() => Log.Written -= Collect;

    private void Collect(LogLevel level, string line)
    {
        if (_level is null || level == _level)
        {
            lock (_lines)
            {
                _lines.Add(line);
            }
        }
    }
}
