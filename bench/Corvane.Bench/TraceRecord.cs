namespace Corvane.Bench;

/// <summary>One line of the program's trace.</summary>
public readonly record struct TraceRecord(char Kind, long Time, long A, long B, long C);
