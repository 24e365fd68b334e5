namespace Corvane.Bench.Tests;

public class ClockFiguresTests
{
    private const int Block = 144;

    /// <summary>
    /// Six 3 ms blocks heard 5 ms after their callbacks; the second callback comes 1.7 ms late and the fifth 1 ms late,
    /// and the device never makes the time up. The clock is read at the times given, with the values given.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.0, 9.0, 14.0, 17.5, 20.0 }, new[] { -3.0, 3.0, 7.3, 10.8, 12.3 }, 0.0)] // follows the device, from before it is heard
    [InlineData(new[] { 2.0, 14.8 }, new[] { -3.0, 7.1 }, 1.0)] // re-anchored on the late block while the one before still plays
    public void TheClockIsMeasuredAgainstTheBlockBeingHeard(double[] at, double[] clockMs, double worstMs)
    {
        double[] callbacks = [0, 4.7, 7.7, 10.7, 14.7, 17.7];
        var trace = new TraceFile().Add('L', 0, TraceFile.Ns(5), Block);
        for (var i = 0; i < callbacks.Length; i++)
        {
            trace.Add('A', callbacks[i], Block).Add('P', callbacks[i], 0, TraceFile.Ns(3 * i));
        }

        for (var i = 0; i < at.Length; i++)
        {
            trace.Add('C', at[i], TraceFile.Ns(clockMs[i]));
        }

        var figures = new ClockFigures(trace.Read());

        Assert.Equal(worstMs, figures.WorstErrorMs, 6);
        Assert.Equal(0, figures.BackwardMs);
    }

    [Fact]
    public void AClockThatStepsBackIsCaughtHoweverCloseItStays()
    {
        var trace = new TraceFile().Add('L', 0, TraceFile.Ns(5), Block)
            .Add('A', 0, Block).Add('P', 0, 0, 0)
            .Add('C', 5.5, TraceFile.Ns(0.5)).Add('C', 6.0, TraceFile.Ns(0.2));

        Assert.Equal(0.3, new ClockFigures(trace.Read()).BackwardMs, 6);
    }
}
