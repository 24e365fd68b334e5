using InGame;

namespace Corvane.Game.Tests.Scenes;

/// <summary>Auto-play on the real app, at frame rates a slow CPU raster gives a large window.</summary>
[Collection(AppState.Collection)]
public class AutoPlayFrameRateTests
{
    /// <summary>
    /// Slow frames, steady or uneven, down to 20 a second: a strum's sweep would otherwise run past its window and
    /// its last strings, landing on the next action, break the combo.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 20, 0, 0)]
    [InlineData(1920, 1080, 20, 16, 50)]
    [InlineData(1920, 1080, 20, 40, 50)]
    [InlineData(1280, 720, 60, 0, 0)]
    public void AutoPlayCatchesEveryActionOfOhSusanna(int width, int height, int framesPerSecond, int jitterFromMs, int jitterToMs)
    {
        using var app = new AppHarness(width: width, height: height, settings: Corvane.Engine.Core.AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        Assert.True(app.LaunchToFreeMode());
        app.Host.FrameSeconds = 1.0 / framesPerSecond;
        if (jitterToMs > 0)
        {
            app.Host.JitterFrames(jitterFromMs / 1000.0, jitterToMs / 1000.0, seed: 3);
        }

        Assert.True(app.Host.TapText("Songs"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        var song = GuitarApplication.ApplicationGraph.GetSongRepository()!.GetSongs().Single(s => s.GetName() == "Oh! Susanna");
        Assert.True(app.Host.TapText(song.GetName()));
        var screen = () => app.Root("GameModeContainer")?.GetComponent<GameModeScreen>();
        Assert.True(app.Host.RunUntilReal(() => screen()?.EndGameScreen.Object.ActiveSelf == true, 180), "The song never ended.");

        var scores = GuitarApplication.ApplicationGraph.GetScoreManager()!;
        Assert.Equal(scores.GetMaxPossibleScore(song), scores.GetScoreForTrack(song));
    }
}
