/*
 * Collects in memory what the services log, so that tests can search it. Each logger made here
 * adds to the provider's one list, and both writing and reading lock that list, because requests
 * may log on other threads while a test reads.
 */
using Microsoft.Extensions.Logging;

namespace Corvane.Services.Tests;

/// <summary>Every line the services log, with its level, for tests that read what was said.</summary>
internal sealed class CapturedLog : ILoggerProvider
{
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy made under the lock lets the caller walk the lines while more are added.
                return [.. _lines];
            }
        }
    }

    public string All => string.Join("\n", Lines.Select(l => l.Text));

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Writer(CapturedLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (log._lines)
            {
                // Without an exception the text ends in a space, so compare with Contains and not
                // for equality.
                log._lines.Add((logLevel, $"{category}: {formatter(state, exception)} {exception}"));
            }
        }
    }
}
