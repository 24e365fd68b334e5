namespace Corvane.Desktop.Diagnostics;

/// <summary>One timed fact: its kind, the monotonic clock in nanoseconds when it happened, and three values.</summary>
internal readonly record struct TraceRecord(char Kind, long Time, long A, long B, long C);
