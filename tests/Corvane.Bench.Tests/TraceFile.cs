using System.Globalization;

namespace Corvane.Bench.Tests;

/// <summary>A timing trace written line by line as the program writes one, times in milliseconds for reading ease.</summary>
internal sealed class TraceFile
{
    private readonly List<string> _lines = [];

    public TraceFile Add(char kind, double ms, long a = 0, long b = 0, long c = 0)
    {
        _lines.Add(string.Create(CultureInfo.InvariantCulture, $"{kind} {Ns(ms)} {a} {b} {c}"));
        return this;
    }

    public static long Ns(double ms) => (long)Math.Round(ms * 1e6);

    public Trace Read()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(path, _lines);
            return Trace.Read(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
