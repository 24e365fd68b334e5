namespace Corvane.Bench.Tests;

public class TouchFiguresTests
{
    /// <summary>
    /// Presses sent at 10, 30, 50 and 88 ms; a note's first sample leaves its callback's frame 5 ms after it (the
    /// output's latency). A press with no note before the next press left was never heard.
    /// </summary>
    [Fact]
    public void EachPressIsMatchedWithTheFirstNoteAfterItLeftAndBeforeTheNext()
    {
        var trace = new TraceFile().Add('L', 0, TraceFile.Ns(5))
            .Add('N', 9) // before any press: sounds for nobody
            .Add('I', 12, TraceFile.Ns(11)).Add('N', 13, 96) // heard: 13 + 2 (96 frames) + 5 - 10
            .Add('I', 32, TraceFile.Ns(31)) // the chord mutes this string
            .Add('I', 52, TraceFile.Ns(51)).Add('N', 53).Add('N', 56) // the first note counts, not the second
            .Add('I', 90, TraceFile.Ns(89))
            .Read();

        var latencies = TouchFigures.Latencies(trace, [TraceFile.Ns(10), TraceFile.Ns(30), TraceFile.Ns(50), TraceFile.Ns(88)]);

        Assert.Equal([10, double.PositiveInfinity, 8, double.PositiveInfinity], latencies.Select(l => Math.Round(l, 6)));
    }

    [Fact]
    public void APressTheProgramReadsLateCountsItsWait()
    {
        // Sent at 10 ms, read at 25 ms (the program was busy), heard from 30 + 5 ms.
        var trace = new TraceFile().Add('L', 0, TraceFile.Ns(5))
            .Add('I', 25, TraceFile.Ns(25)).Add('N', 30)
            .Read();

        Assert.Equal([25], TouchFigures.Latencies(trace, [TraceFile.Ns(10)]).Select(l => Math.Round(l, 6)));
    }
}
