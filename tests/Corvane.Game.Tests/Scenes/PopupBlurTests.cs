/*
 * Plays one song through the real UI in an app harness, once per quality option, and checks what
 * lies behind the pause menu and then behind the end screen. The quality is picked in the settings
 * popup first, because the later assertions depend on it. The running song is measured before
 * pausing, and that figure is the yardstick for judging the pause background as blurred. Look
 * turns a picture into two numbers, one showing that there is a picture at all and the other how
 * sharp it is.
 */
using Brolt.Guitar.Quality;
using Corvane.Engine.Core;
using GuitarApplication;
using InGame;
using SkiaSharp;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class PopupBlurTests
{
    /// <summary>
    /// The pause menu and the end screen show the song blurred behind them at Normal quality, and their own plain
    /// scrim at Low, with the quality picked in the settings popup.
    /// </summary>
    [Theory]
    [InlineData("Normal", QualityOption.Normal, true)]
    [InlineData("Low", QualityOption.Low, false)]
    public void ThePauseMenuAndTheEndScreenAreBlurredBehindAtNormalQualityOnly(string option, QualityOption quality, bool blurred)
    {
        // Auto-play carries the song to its end without input, which the wait for the end screen
        // further down relies on.
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        Assert.True(app.LaunchToFreeMode());
        Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("SettingsButton")!));
        app.Host.RunFrames(2);
        Assert.True(app.Host.TapObject(app.Root("Settings")!.Find("Panel/" + option)!));
        Assert.True(app.Host.TapObject(app.Root("Settings")!.Find("Panel/Close")!));
        app.Host.RunFrames(2);
        Assert.Equal(quality, ApplicationGraph.GetQualityManager()!.GetQualityOption());
        Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("SongsButton")!));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        Assert.True(app.Host.TapText(ApplicationGraph.GetSongRepository()!.GetSongs()[0].GetName()));
        Assert.True(app.Host.RunUntilReal(() => app.Root("GameModeContainer")?.ActiveSelf == true, 10));
        var screen = app.Root("GameModeContainer")!.GetComponent<GameModeScreen>()!;
        // Pausing makes sense only once the song is running, and the reference picture must show
        // the song in play.
        Assert.True(app.Host.RunUntilReal(screen.GameSceneManager.gameProgression.GetIsRunning, 30));

        // Taken before the pause button is tapped, so that the menu and its background are not
        // part of the reference.
        double songRoughness;
        using (var song = app.Host.Render())
        using (var songPixels = song.PeekPixels())
        {
            songRoughness = Look(songPixels).Roughness;
        }

        Assert.True(app.Host.TapObject(app.Root("GameModeContainer")!.GetComponentInChildren<GameSceneManager>()!.pauseButton.Object));
        Assert.True(app.Host.RunUntil(() => screen.PauseMenu.Object.ActiveSelf, 2));
        // Two frames are drawn before the background is inspected; only the drawing matters, so
        // the images are disposed of at once.
        app.Host.Render().Dispose();
        app.Host.Render().Dispose();

        var background = screen.PauseMenu.popupBackground!;
        Assert.Equal(blurred, background.ScreenTexture is not null);
        if (blurred)
        {
            // The song itself, softened: a picture with its shades, whose neighbouring pixels differ far less.
            using var pixels = background.ScreenTexture!.PeekPixels();
            // Spread rules out a flat colour, which would also have a low roughness. Roughness
            // must then fall below a third of the song's: with 6.0 for the song, the background
            // has to stay under 2.0.
            var (spread, roughness) = Look(pixels);
            Assert.True(spread > 10, $"The background shows no picture (spread {spread:F1}).");
            Assert.True(roughness < songRoughness / 3, $"The background is not blurred ({roughness:F2} against the song's {songRoughness:F2}).");
        }
        // A missing blur object counts as inactive here, so the Low case passes with or without
        // one.
        Assert.Equal(blurred, GuitarSceneGraph.GetGuitarSceneRouter()!.GetBlurObject()?.Object.ActiveSelf == true);
        if (!blurred)
        {
            Assert.Equal(Corvane.Game.Scenes.Theme.Palette.Scrim, background.Color);
        }

        // Resuming must let go of the captured picture; the end screen's own background is checked
        // separately below.
        GuitarSceneGraph.GetGuitarSceneRouter()!.ResumeGame();
        app.Host.RunFrames(1);
        Assert.Null(background.ScreenTexture);

        var end = screen.EndGameScreen;
        Assert.True(app.Host.RunUntilReal(() => end.Object.ActiveSelf, 120));
        app.Host.Render().Dispose();
        app.Host.Render().Dispose();
        Assert.Equal(blurred, end.popupBackground!.ScreenTexture is not null);
        if (!blurred)
        {
            Assert.Equal(Corvane.Game.Scenes.Theme.Palette.Scrim, end.popupBackground.Color);
        }
    }

    // The spread of the pixels' brightness, and the mean step in brightness between a pixel and the next one along.
    private static (double Spread, double Roughness) Look(SKPixmap pixels)
    {
        // For one row of brightness 10, 20, 10 the mean is 13.33, the spread about 4.71 and the
        // roughness 20 / 3 = 6.67.
        double sum = 0, squares = 0, steps = 0;
        var count = 0;
        // Every fourth row is enough for a statistic, while each row is read in full because
        // roughness compares horizontal neighbours.
        for (var y = 0; y < pixels.Height; y += 4)
        {
            // Brightness runs from 0 to 255, so -1 marks the start of a row, where there is no
            // left neighbour and no step is added.
            var previous = -1.0;
            for (var x = 0; x < pixels.Width; x++)
            {
                var color = pixels.GetPixelColor(x, y);
                var brightness = (color.Red + color.Green + color.Blue) / 3.0;
                sum += brightness;
                squares += brightness * brightness;
                steps += previous < 0 ? 0 : Math.Abs(brightness - previous);
                previous = brightness;
                count++;
            }
        }

        var mean = sum / count;
        // Rounding can push the variance of an even picture just below zero, and the clamp keeps
        // the square root from giving NaN.
        return (Math.Sqrt(Math.Max(0, (squares / count) - (mean * mean))), steps / count);
    }
}
