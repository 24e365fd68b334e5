using Corvane.Engine.Core;

namespace Corvane.Engine.Tests.Core;

public class FramePacerTests
{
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
}
