using Corvane.Engine.Core;

namespace Corvane.Engine.Tests.Core;

public class FramePacerTests
{
    private const double Period = 1.0 / 60;

    [Theory]
    [InlineData(0.005)] // frames done early wait for the grid
    [InlineData(0.030)] // frames slower than the grid run back to back
    public void GameTimeKeepsToTheWallClock(double workSeconds)
    {
        var pacer = new FramePacer();
        var now = 10.0;
        var gameTime = 0.0;
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame > 0)
            {
                now = Math.Max(now, pacer.Deadline);
            }

            gameTime += pacer.Begin(now, 60);
            now += workSeconds;
        }

        var wall = now - workSeconds - 10.0 + (1.0 / 60);
        Assert.Equal(wall, gameTime, 6);
        Assert.True(pacer.Deadline >= now - workSeconds);
    }

    [Fact]
    public void AFrameOnTimeIsDueOneFrameLater()
    {
        var pacer = new FramePacer();
        Assert.Equal(1.0 / 50, pacer.Begin(3, 50), 9);
        Assert.Equal(3 + (1.0 / 50), pacer.Deadline, 9);
        Assert.Equal(1.0 / 50, pacer.Begin(pacer.Deadline, 50), 9);
    }

    [Fact]
    public void FramesThatTakeMoreOrLessTimeToPaintAreShownEvenly()
    {
        // After one slow frame sets the lead, quicker and slower ones alike are shown on the grid.
        var costs = Enumerable.Range(0, 200).Select(i => i == 0 ? 0.007 : 0.002 + (0.004 * ((i * 7) % 11) / 10.0)).ToArray();
        var shown = Play(new FramePacer(), costs);
        for (var i = 2; i < shown.Length; i++)
        {
            Assert.Equal(Period, shown[i] - shown[i - 1], 9);
        }
    }

    [Fact]
    public void AFrameLateForItsPlaceIsShownAtOnceAndTheNextIsBackOnTheGrid()
    {
        var costs = Enumerable.Repeat(0.003, 40).ToArray();
        costs[20] = 0.012;
        var shown = Play(new FramePacer(), costs);

        Assert.Equal(shown[19] + Period + (0.012 - 0.0045), shown[20], 9);
        Assert.Equal(shown[19] + (2 * Period), shown[21], 9);
        Assert.All(shown[22..], (at, i) => Assert.Equal(shown[19] + ((i + 3) * Period), at, 9));
    }

    [Theory]
    [InlineData(0.008, 1)] // started after its place passed: shown at once, in that place's turn
    [InlineData(0.014, 2)] // started nearer the next place: shown there
    [InlineData(0.130, 9)] // a long stall: the nearest place on the same grid
    public void AFrameStartedLateKeepsToTheGrid(double stall, int places)
    {
        var pacer = new FramePacer();
        var now = 1.0;
        pacer.Begin(now, 60);
        pacer.Painted(now + 0.003);
        var first = pacer.PresentAt;

        pacer.Begin(pacer.Deadline + stall, 60);

        Assert.Equal(first + (places * Period), pacer.PresentAt, 9);
    }

    [Fact]
    public void TheLeadFollowsTheSlowestRecentFrameButNotALoadingOne()
    {
        var pacer = new FramePacer();
        Play(pacer, [0.004, 0.004, 0.009, 0.004]);
        var afterSlow = pacer.Lead;
        Play(pacer, [0.200]);
        var afterLoading = pacer.Lead;
        Play(pacer, Enumerable.Repeat(0.004, 600).ToArray());

        Assert.InRange(afterSlow, 0.009, 0.011);
        Assert.InRange(afterLoading, 0.009, afterSlow);
        Assert.InRange(pacer.Lead, 0.004, 0.006);
    }

    [Fact]
    public void PresentingBeginsAheadOfThePlaceSoThatFramesLandOnIt()
    {
        // Each present takes 1.1 ms, one of them stalls for 6 ms; the paint itself takes 3 ms.
        var pacer = new FramePacer();
        var presents = Enumerable.Repeat(0.0011, 400).ToArray();
        presents[300] = 0.006;
        var shown = Play(pacer, Enumerable.Repeat(0.003, 400).ToArray(), presents);

        // Once the present's time is learnt, each frame is in the window at its place, within a step or two.
        var lastPlace = pacer.PresentAt;
        Assert.Equal(0.0011, pacer.PresentTime, 4);
        for (var frame = 250; frame < 300; frame++)
        {
            Assert.Equal(lastPlace - ((399 - frame) * Period), shown[frame], 4);
        }

        Assert.Equal(shown[299] + Period + 0.0049, shown[300], 4);
        Assert.All(shown[302..], (at, i) => Assert.Equal(shown[299] + ((i + 3) * Period), at, 4));
        Assert.True(pacer.Lead >= 0.003 + 0.0011);
    }

    [Fact]
    public void ASlowFrameMovesTheNextOnesStartAgainstItsPlaceByNoMoreThanASmallStep()
    {
        // What a frame shows is read as it starts: the picture moves on by the time between starts, while it is
        // seen after the time between presents. A frame that ate into the margin, and one that ran late, both
        // raise the lead; neither may make the frame after them start a whole margin earlier on its place.
        var costs = Enumerable.Repeat(0.003, 200).ToArray();
        costs[100] = 0.0042;
        costs[150] = 0.009;
        var starts = new double[costs.Length];
        var shown = Play(new FramePacer(), costs, starts: starts);

        for (var i = 50; i < costs.Length; i++)
        {
            // The late frame itself is shown that much late; the frame after it keeps to that.
            if (i != 150)
            {
                var shortBy = shown[i] - shown[i - 1] - (starts[i] - starts[i - 1]);
                Assert.InRange(shortBy, -0.00003, 0.00011);
            }
        }

        Assert.True(shown[150] - shown[149] > Period + 0.003);
    }

    [Fact]
    public void APaintReportedBeforeAnyFrameBeganLeavesThePacingAlone()
    {
        // A host may paint once before its loop starts; that paint has no frame to be on time for.
        var pacer = new FramePacer();
        pacer.Painted(1.0);
        Play(pacer, Enumerable.Repeat(0.004, 120).ToArray());

        Assert.InRange(pacer.Lead, 0.004, 0.006);
        Assert.Equal(pacer.PresentAt + Period - pacer.Lead, pacer.Deadline, 9);
    }

    // Runs frames of the given paint costs, and present times when given, as a host does; returns when each
    // reached the screen, and fills in when each started.
    private static double[] Play(FramePacer pacer, double[] costs, double[]? presents = null, double[]? starts = null)
    {
        var shown = new double[costs.Length];
        var now = double.IsNaN(pacer.Deadline) ? 5.0 : pacer.Deadline;
        for (var i = 0; i < costs.Length; i++)
        {
            now = Math.Max(now, double.IsNaN(pacer.Deadline) ? now : pacer.Deadline);
            starts?[i] = now;
            pacer.Begin(now, 60);
            now += costs[i];
            pacer.Painted(now);
            var present = presents?[i] ?? 0;
            now = Math.Max(now, pacer.ShowAt);
            pacer.Presented(present);
            now = shown[i] = now + present;
        }

        return shown;
    }
}
