/*
 * Plays a song with auto-play on and resizes the window while it runs, once for each playing hand.
 * The harness launches the app, the song is opened from the track list, and the test then looks up
 * the clock, the line and the banners a single time. After each resize it compares the line with
 * the position the clock gives, and the banners with the window's edges. The lookups have to wait
 * until the clock runs, because the game container may not exist before that.
 */
using Corvane.Engine.Core;
using InGame;

namespace Corvane.Game.Tests.Robustness;

/// <summary>A window resized while a song plays, across the 4:3 ratio where the perfect position moves.</summary>
[Collection(AppState.Collection)]
public sealed class SongScreenResizeTests
{
    [Fact]
    public void TheLineThePerfectPositionAndTheBannersFollowEveryResizeTogether()
    {
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        Assert.True(app.LaunchToFreeMode());
        Assert.True(app.Host.TapText("Songs"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        var song = GuitarApplication.ApplicationGraph.GetSongRepository()!.GetSongs()[1];
        Assert.True(app.Host.TapText(song.GetName()));
        var container = () => app.Root("GameModeContainer");
        Assert.True(app.Host.RunUntilReal(() => container()?.GetComponent<GameModeScreen>()?.GameSceneManager.gameProgression.GetIsRunning() == true, 20));
        var root = container()!;
        var clock = root.GetComponent<GameModeScreen>()!.GameSceneManager.gameProgression;
        var line = root.Find("InGameWorld/PerfectLine")!;
        var banners = root.Find("InGameCanvas/Combos")!;
        var settings = GuitarApplication.ApplicationGraph.GetUserSettings();

        foreach (var hand in new[] { UserSettings.GameOrientation.RightHanded, UserSettings.GameOrientation.LeftHanded })
        {
            settings.SetGameOrientation(hand);
            // 1024x768 is exactly 4:3 and comes up twice, so the ratio is approached from wider
            // shapes as well as left for them; 768x1024 is the narrow extreme.
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1024, 768), (1920, 1080), (768, 1024) })
            {
                app.Host.Resize(width, height);
                app.Host.RunFrames(2);
                app.Host.Render().Dispose();

                // Where an action at the clock's time stands is where the line is.
                var where = $"{hand} at {width}x{height}";
                Assert.Equal(clock.TimeToForward(0) * UserActionMover.UnitsPerWorldUnit, line.Layout.AnchoredPosition.X, 0.01f);
                // The banners' own rectangle is mapped through their world matrix so that it can
                // be compared with the window's width, with half a unit allowed for rounding.
                var rect = banners.Layout.WorldMatrix.MapRect(banners.Layout.Rect);
                Assert.True(rect.Left >= -0.5f && rect.Right <= width + 0.5f, $"{where}: the banners span {rect.Left:0} to {rect.Right:0}.");
            }
        }
    }
}
