using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Game.Scenes;
using InGame;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class MousePlayTests
{
    /// <summary>
    /// A player with a mouse, on the guitar's own strings: a click on the string for each pick, a quick drag
    /// across the strings in the arrow's direction for each strum, each started a little before its time.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    public void AMousePlayerCatchesEveryActionOfTheSongThroughTheRealStrings(int framesPerSecond)
    {
        using var run = new SongRun(framesPerSecond, autoPlay: false, tutorial: false, realStrings: true);
        run.Start();
        run.RunUntilPlaying();
        foreach (var action in run.Songs[0].GetParsedJson().UserActions)
        {
            Assert.True(run.RunUntil(() => run.Clock.CurrentTime >= action.time - 0.04f, 20));
            switch (action)
            {
                case StrockUserAction pick:
                    Click(run, pick.note.StringIndex);
                    break;
                case StrumUserAction strum:
                    Swipe(run, strum.orientation);
                    break;
            }
        }

        run.RunUntilEnd();
        var song = run.Songs[0];
        Assert.Equal(run.Scores.GetMaxPossibleScore(song), run.Scores.GetScoreForTrack(song));
        Assert.Equal(3f, run.Screen.EndGameScreen.ShownStars);
    }

    private static void Click(SongRun run, int stringIndex)
    {
        var at = OnString(run, stringIndex);
        run.Host.World.Input.Down(InputState.MouseId, at, run.Host.Now);
        run.Host.Step();
        run.Host.World.Input.Up(InputState.MouseId, at, run.Host.Now);
    }

    private static void Swipe(SongRun run, StrumUserAction.Orientation orientation)
    {
        var top = OnString(run, 0) - new Vector2(0, 60);
        var bottom = OnString(run, 5) + new Vector2(0, 60);
        var (from, to) = orientation == StrumUserAction.Orientation.Down ? (top, bottom) : (bottom, top);
        run.Host.World.Input.Down(InputState.MouseId, from, run.Host.Now);
        run.Host.Step();
        for (var i = 1; i <= 3; i++)
        {
            run.Host.World.Input.Move(InputState.MouseId, Vector2.Lerp(from, to, i / 3f), run.Host.Now);
            run.Host.Step();
        }

        run.Host.World.Input.Up(InputState.MouseId, to, run.Host.Now);
    }

    /// <summary>A point on a string, in screen pixels, where the neck is free of the song's objects.</summary>
    private static Vector2 OnString(SongRun run, int stringIndex)
    {
        var scale = run.Host.World.Screen.Height / 1080f;
        return new Vector2(900 * scale, GuitarStyleScreen.StringY(stringIndex) * scale);
    }
}
