namespace Corvane.Bench.Tests;

public class ClockStepsTests
{
    private const double FrameMs = 16;

    // The device takes 144 frames (3 ms of sound) every 3.09 ms, as SDL's disk driver does: a frame is due 15.53 ms.
    private const double Pace = 3 / 3.09;

    private const double Due = FrameMs * Pace;

    /// <summary>
    /// Frames 16 ms apart, each reading the clock at the value given (NaN: the clock stood still in it, as in a
    /// pause). The lead-in runs from -100 ms; a song that starts over begins below the last reading shown. The first
    /// frame after a pause is the resume's own figure, not the lead-in's.
    /// </summary>
    public static TheoryData<string, double[], int, double, double, double, double> Runs => new()
    {
        { "at the device's pace throughout", Song(-100, 40), -1, 0, 0, 0, 0 },
        { "a hand-off frame that stands still 2 ms, the music late from then on", Shift(Song(-100, 40), from: 7, by: -2), -1, 2, 0, 2, 0 },
        { "the frame after the hand-off standing still 2 ms", Shift(Song(-100, 40), from: 8, by: -2), -1, 2, 0, 2, 0 },
        { "a frame two after the hand-off standing still 2 ms", Shift(Song(-100, 40), from: 9, by: -2), -1, 2, 0, 0, 0 },
        { "a frame that comes 3 ms late", Song(-100, 40), 7, 3 * Pace, 0, 3 * Pace, 0 },
        { "a resume that jumps a frame", [.. Song(1000, 10), .. Stopped(5), .. Song(1000 + (11 * Due), 10)], -1, 0, 0, 0, Due },
        { "a resume that goes on from the picture left", [.. Song(1000, 10), .. Stopped(5), .. Song(1000 + (10 * Due), 10)], -1, 0, 0, 0, 0 },
        { "a pause whose first frame takes 100 ms", [.. Song(1000, 10), .. Stopped(5), .. Song(1000 + (10 * Due), 10)], 9, 0, 0, 0, 0 },
        { "a second song after the first", [.. Song(-100, 20), .. Stopped(3), .. Song(-100, 20)], -1, 0, 0, 0, 0 },
    };

    /// <param name="lateFrom">From this frame on, each comes later by 3 ms, or by 100 ms after a pause's first frame.</param>
    [Theory]
    [MemberData(nameof(Runs))]
    public void EachFrameIsHeldToTheRealTimeBetweenItsPresentsAtTheDevicesPace(string run, double[] readingsMs, int lateFrom, double shortMs, double longMs, double handOffMs, double resumeMs)
    {
        var late = lateFrom < 0 ? 0 : double.IsNaN(readingsMs[lateFrom + 1]) ? 100 : 3;
        var steps = new ClockSteps(Trace(readingsMs, lateFrom, late));

        Assert.True(Math.Abs(steps.LeadInShortMs - shortMs) < 0.01, $"{run}: {steps.LeadInShortMs} ms short");
        Assert.True(Math.Abs(steps.LeadInLongMs - longMs) < 0.01, $"{run}: {steps.LeadInLongMs} ms long");
        Assert.True(Math.Abs(steps.HandOffShortMs - handOffMs) < 0.01, $"{run}: the hand-off {steps.HandOffShortMs} ms short");
        Assert.True(Math.Abs(steps.ResumeOffMs - resumeMs) < 0.01, $"{run}: the resume {steps.ResumeOffMs} ms off");
    }

    [Fact]
    public void TheSongsOtherFramesGiveThePacingsOwnSpread()
    {
        // Past the lead-in, the readings come 0.4 ms early and late in turn: each step is 0.8 ms off its due.
        var readings = Song(2000, 60).Select((ms, i) => ms + (i % 2 == 0 ? 0.4 : -0.4)).ToArray();

        var steps = new ClockSteps(Trace(readings));

        Assert.Equal(0.8, steps.SpreadMs, 2);
    }

    private static double[] Song(double fromMs, int frames) => [.. Enumerable.Range(0, frames).Select(i => fromMs + (i * Due))];

    private static double[] Stopped(int frames) => [.. Enumerable.Repeat(double.NaN, frames)];

    private static double[] Shift(double[] readings, int from, double by) => [.. readings.Select((ms, i) => i >= from ? ms + by : ms)];

    private static Trace Trace(double[] readingsMs, int lateFrom = -1, double lateMs = 0)
    {
        var trace = new TraceFile();
        var end = readingsMs.Length * FrameMs;
        for (var at = 0.0; at < end; at += 3.09)
        {
            trace.Add('A', at, 144);
        }

        for (var i = 0; i < readingsMs.Length; i++)
        {
            var begun = (i * FrameMs) + (lateFrom >= 0 && i >= lateFrom ? lateMs : 0);
            if (!double.IsNaN(readingsMs[i]))
            {
                trace.Add('C', begun + 0.5, TraceFile.Ns(readingsMs[i]));
            }

            trace.Add('F', begun + 7, TraceFile.Ns(begun), 0, 1);
        }

        return trace.Read();
    }
}
