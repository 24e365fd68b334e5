namespace Corvane.Bench.Tests;

public class SongWindowTests
{
    [Fact]
    public void TheFirstSongEndsWithTheFrameBeforeThePauses()
    {
        // Frames 16 ms apart, each reading the clock; the pause comes in the third frame, which reads it once more.
        var trace = new TraceFile()
            .Add('C', 1, 0).Add('F', 8, TraceFile.Ns(0), 0, 1)
            .Add('C', 17, 16).Add('F', 24, TraceFile.Ns(16), 0, 1)
            .Add('C', 33, 32).Add('S', 34, 3).Add('F', 140, TraceFile.Ns(32), 12_320, 1)
            .Add('F', 156, TraceFile.Ns(148), 0, 1)
            .Read();

        var window = SongWindow.First(trace);

        Assert.Equal(TraceFile.Ns(1), window.From);
        Assert.Equal(TraceFile.Ns(17), window.To);
    }
}
