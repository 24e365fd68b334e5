namespace Corvane.Bench.Tests;

public class TouchFiguresTests
{
    /// <summary>
    /// Presses stamped by the system 2 ms before they were handled; a note's first sample leaves its callback's frame
    /// 5 ms after it (the output's latency). A press with no note before the next press was never heard.
    /// </summary>
    [Fact]
    public void EachPressIsMatchedWithTheFirstNoteAfterItAndBeforeTheNext()
    {
        var trace = new TraceFile().Add('L', 0, TraceFile.Ns(5))
            .Add('N', 9) // before any press: sounds for nobody
            .Add('I', 12, TraceFile.Ns(10)).Add('N', 13, 96) // heard: 13 + 2 (96 frames) + 5 - 10
            .Add('I', 32, TraceFile.Ns(30)) // the chord mutes this string
            .Add('I', 52, TraceFile.Ns(50)).Add('N', 53).Add('N', 56) // the first note counts, not the second
            .Add('I', 90, TraceFile.Ns(88))
            .Read();

        var latencies = TouchFigures.Latencies(trace, 0, TraceFile.Ns(100));

        Assert.Equal([10, double.PositiveInfinity, 8, double.PositiveInfinity], latencies.Select(l => Math.Round(l, 6)));
    }

    [Fact]
    public void OnlyThePressesStampedInTheTouchingCount()
    {
        var trace = new TraceFile().Add('L', 0, TraceFile.Ns(5))
            .Add('I', 12, TraceFile.Ns(10)).Add('N', 13)
            .Add('I', 32, TraceFile.Ns(30)).Add('N', 33)
            .Read();

        Assert.Single(TouchFigures.Latencies(trace, TraceFile.Ns(20), TraceFile.Ns(40)));
    }
}
