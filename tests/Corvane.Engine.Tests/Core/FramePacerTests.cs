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

    // Runs frames of the given paint costs as a host does; returns when each was shown.
    private static double[] Play(FramePacer pacer, double[] costs)
    {
        var shown = new double[costs.Length];
        var now = double.IsNaN(pacer.Deadline) ? 5.0 : pacer.Deadline;
        for (var i = 0; i < costs.Length; i++)
        {
            now = Math.Max(now, double.IsNaN(pacer.Deadline) ? now : pacer.Deadline);
            pacer.Begin(now, 60);
            now += costs[i];
            pacer.Painted(now);
            now = shown[i] = Math.Max(now, pacer.PresentAt);
        }

        return shown;
    }
}
