using Brolt.Guitar.Quality;
using Corvane.Engine.Core;
using GuitarApplication;
using InGame;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class PopupBlurTests
{
    /// <summary>The pause menu shows the song blurred behind it at Normal quality, and its own plain scrim at Low.</summary>
    [Theory]
    [InlineData(QualityOption.Normal, true)]
    [InlineData(QualityOption.Low, false)]
    public void ThePauseMenuIsBlurredBehindAtNormalQualityOnly(QualityOption quality, bool blurred)
    {
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        Assert.True(app.LaunchToFreeMode());
        ApplicationGraph.GetQualityManager()!.SetQualityOption(quality);
        Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("SongsButton")!));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        Assert.True(app.Host.TapText(ApplicationGraph.GetSongRepository()!.GetSongs()[0].GetName()));
        Assert.True(app.Host.RunUntilReal(() => app.Root("GameModeContainer")?.ActiveSelf == true, 10));
        var screen = app.Root("GameModeContainer")!.GetComponent<GameModeScreen>()!;
        Assert.True(app.Host.RunUntilReal(screen.GameSceneManager.gameProgression.GetIsRunning, 30));

        Assert.True(app.Host.TapObject(app.Root("GameModeContainer")!.GetComponentInChildren<GameSceneManager>()!.pauseButton.Object));
        Assert.True(app.Host.RunUntil(() => screen.PauseMenu.Object.ActiveSelf, 2));
        app.Host.Render().Dispose();
        app.Host.Render().Dispose();

        var background = screen.PauseMenu.popupBackground!;
        Assert.Equal(blurred, background.ScreenTexture is not null);
        Assert.Equal(blurred, GuitarSceneGraph.GetGuitarSceneRouter()!.GetBlurObject()?.Object.ActiveSelf == true);
        if (!blurred)
        {
            Assert.Equal(Corvane.Game.Scenes.Theme.Palette.Scrim, background.Color);
        }

        GuitarSceneGraph.GetGuitarSceneRouter()!.ResumeGame();
        app.Host.RunFrames(1);
        Assert.Null(background.ScreenTexture);
    }
}
