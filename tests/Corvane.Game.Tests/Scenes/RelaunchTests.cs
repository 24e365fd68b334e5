/*
 * Runs the game twice on one data folder to prove that choices made in the first run are read back
 * in the second. The first block makes each choice through the UI or the scene router and keeps
 * the expected values in locals: the song id, the best score and the chords. That harness is
 * disposed before the second one starts, so the second launch has only the folder to go by. The
 * second block compares the game's state with those locals. Consent, Holder and WalkTheOnboarding
 * serve as shortcuts into the live scene.
 */
using System.Numerics;
using Brolt.Guitar.ChordList;
using Brolt.Guitar.ChordSelector;
using Brolt.Guitar.Quality;
using Brolt.Guitar;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Testing;
using FirstUseIndicator;
using GuitarApplication;
using InGame;
using Tuto;

namespace Corvane.Game.Tests.Scenes;

/// <summary>
/// The harness works through static state such as ApplicationGraph and GuitarSceneGraph.Live, and
/// xUnit does not run tests of one collection in parallel.
/// </summary>
[Collection(AppState.Collection)]
public class RelaunchTests
{
    // Where consent must be asked, so that the dialog's answer is one of the stored choices.
    private const string Gdpr = """{ "ads": { "consentRegion": "gdpr", "loadDelaySeconds": 0.2 } }""";

    /// <summary>
    /// A first launch on an empty folder, every stored choice changed the way the game changes it, then a second
    /// launch on the same folder: each choice is back, except the hand, which every launch sets right-handed.
    /// </summary>
    [Fact]
    public void EveryStoredChoiceComesBackAtTheNextLaunchButTheHand()
    {
        // Declared outside both harness blocks, so the folder outlives them and is disposed of
        // last.
        using var folder = new TempFolder("corvane-relaunch-test-");
        var dataDir = folder.Path;
        // Has the same ads settings as Gdpr, plus auto-play, which only the first launch needs to
        // finish a song.
        var autoPlay = AppSettings.FromJson("""{ "debug": { "autoPlay": true }, "ads": { "consentRegion": "gdpr", "loadDelaySeconds": 0.2 } }""");
        string firstSong;
        int bestScore;
        IMidiChord[] chords;
        using (var app = new AppHarness(dataDir, settings: autoPlay, onboarded: false))
        {
            // The harness starts as not onboarded, so the onboarding has to be walked through
            // before free mode can be reached.
            WalkTheOnboarding(app);
            Assert.True(app.LaunchToFreeMode());

            // The consent dialog the launch brings, answered with its accept button.
            Assert.True(app.Host.RunUntilReal(() => Consent(app)?.ActiveInHierarchy == true, 10));
            Assert.True(app.Host.TapText("Yes, that's fine"));
            app.Host.RunFrames(2);

            // Low quality, from the settings popup's option.
            Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("SettingsButton")!));
            app.Host.RunFrames(2);
            Assert.True(app.Host.TapObject(app.Root("Settings")!.Find("Panel/Low")!));
            Assert.True(app.Host.TapObject(app.Root("Settings")!.Find("Panel/Close")!));
            app.Host.RunFrames(2);

            // A chord added to the bar from the chord library.
            var before = SelectedChordsList.DefaultList(6).GetPlayableChords().Count;
            Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("ChordsHud/ChordBar/ChordLibraryButton")!));
            app.Host.RunFrames(3);
            var selector = app.Root("ChordsSelector")!.GetComponent<ChordsSelector>()!;
            // Single throws unless exactly one of the reusable cells currently has index 1, so the
            // taps below cannot land on an ambiguous row.
            var row = selector.tableView!.ReusableCells.Select(c => c.GetComponent<ChordsSelectorTableViewCell>()!).Single(c => c.cellIndex == 1);
            Assert.True(app.Host.TapObject(row.rowButton!.Object));
            app.Host.RunFrames(2);
            // Layouts are brought up to date between the two taps, because the row has just been
            // tapped and the add button is hit by its place on screen.
            app.Host.World.Renderer.ApplyLayouts();
            Assert.True(app.Host.TapObject(row.addButton!.Object));
            app.Host.RunFrames(2);
            app.Host.World.Input.KeyDown(Key.Escape);
            Assert.True(app.Host.RunUntil(() => app.Root("FreeMode")!.ActiveSelf, 5));
            // Copied into an array, so that the expected chords are still at hand once the first
            // app is gone.
            chords = [.. SelectedChordsList.DefaultList(6).GetPlayableChords()];
            Assert.Equal(before + 1, chords.Length);

            // The first song, played to its end by auto-play: its best score, its tutorial and the track list's hint.
            Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("SongsButton")!));
            Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
            app.Host.RunSeconds(0.5);
            var song = ApplicationGraph.GetSongRepository()!.GetSongs()[0];
            firstSong = song.GetId();
            Assert.True(app.Host.TapObject(app.Root("TrackCollectionScreen")!.GetComponentInChildren<FirstUseAnnimation>()!.Object));
            // Looked up afresh at each poll, with null checks at every step, because the game
            // screen may not exist yet when the waiting starts.
            var end = () => app.Root("GameModeContainer")?.GetComponent<GameModeScreen>()?.EndGameScreen;
            Assert.True(app.Host.RunUntilReal(() => end()?.Object.ActiveSelf == true, 120));
            bestScore = ApplicationGraph.GetScoreManager()!.GetScoreForTrack(song);
            // A score of zero would prove nothing later, since it could not be told from a score
            // that was never stored.
            Assert.True(bestScore > 0);

            // Back to free mode as the end screen's buttons go, which gives the player's style back.
            var router = GuitarSceneGraph.GetGuitarSceneRouter()!;
            // The two routes go in screen order, from the end screen to the track list and from
            // there to free mode.
            router.RouteToTrackListFromEndGame();
            router.RouteToFreeModeFromTrackList();
            Assert.True(app.Host.RunUntil(() => app.Root("FreeMode")!.ActiveSelf, 5));

            Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("GuitarButton")!));
            // The condition also does the tapping: no tap is tried while the guitar list is empty,
            // and polling stops at the first tap that finds "Rock".
            Assert.True(app.Host.RunUntil(() => Holder().allGuitars.Count > 0 && app.Host.TapText("Rock"), 5));
            Assert.True(app.Host.TapText("Left-handed"));
            Assert.True(app.Host.TapText("Arpeggios"));
            Assert.True(app.Host.TapText("Done"));
            // Both conditions are needed: the chosen guitar must be the selected one and free mode
            // must be showing again.
            Assert.True(app.Host.RunUntilReal(() => Holder().selectedGuitar.GuitarName == "Rock" && app.Root("FreeMode")!.ActiveSelf, 20));
            // Confirms that left-handed was really set, which gives the right-handed check after
            // the relaunch its meaning.
            Assert.Equal(UserSettings.GameOrientation.LeftHanded, ApplicationGraph.GetUserSettings().GetGameOrientation());
            Assert.Equal(UserSettings.GuitarStyle.Arpeggios, ApplicationGraph.GetUserSettings().GetGuitarStyle());
        }

        // Still created as not onboarded, so an empty view stack after the launch shows that the
        // finished onboarding was remembered from the folder.
        using (var app = new AppHarness(dataDir, settings: AppSettings.FromJson(Gdpr), onboarded: false))
        {
            Assert.True(app.LaunchToFreeMode());
            Assert.Empty(DynamicViewSceneManager.Instance!.ViewStack);
            // One second outlasts the 0.2 second load delay in the settings, giving an unwanted
            // consent dialog time to appear before its absence is checked.
            app.Host.RunSeconds(1);
            Assert.False(Consent(app)?.ActiveInHierarchy ?? false);

            Assert.Equal("Rock", Holder().selectedGuitar.GuitarName);
            var settings = ApplicationGraph.GetUserSettings();
            Assert.Equal(UserSettings.GameOrientation.RightHanded, settings.GetGameOrientation());
            Assert.Equal(UserSettings.GuitarStyle.Arpeggios, settings.GetGuitarStyle());
            var stored = SelectedChordsList.DefaultList(6).GetPlayableChords();
            // The counts are compared first because Zip stops at the shorter list and would hide a
            // missing or an extra chord.
            Assert.Equal(chords.Length, stored.Count);
            Assert.All(chords.Zip(stored), pair => Assert.True(pair.First.IsEqual(pair.Second)));
            Assert.Equal(QualityOption.Low, ApplicationGraph.GetQualityManager()!.GetQualityOption());
            // The song is found again by its id, as this launch has a song repository of its own.
            var song = ApplicationGraph.GetSongRepository()!.GetSongs().Single(s => s.GetId() == firstSong);
            Assert.Equal(bestScore, ApplicationGraph.GetScoreManager()!.GetScoreForTrack(song));
            Assert.True(new TutoStorage().GetIsTutoCompletedForTrackId(firstSong));
            Assert.True(new FirstUseInticatorStorage(global::Corvane.Game.Scenes.TrackListScreen.TutorialHintIdentifier).ReadIsValidated());
            Assert.False(ApplicationGraph.GetBroltMedixWrapper()!.ShouldShowConsentDialog());
            Assert.True(ApplicationGraph.GetBroltMedixWrapper()!.ConsentProvider.GetStatus());
        }
    }

    /// <summary>
    /// Null until both the Dialogs root and the dialog exist; callers treat that as not shown.
    /// </summary>
    private static SceneObject? Consent(AppHarness app) => app.Root("Dialogs")?.Find("BroltConsentDialog");

    /// <summary>
    /// Read from the live graph on each call, so after the relaunch it gives the second app's
    /// holder. It must only be called once the guitar scene is up.
    /// </summary>
    private static GuitarHolder Holder() => GuitarSceneGraph.Live!._guitarHolder!;

    private static void WalkTheOnboarding(AppHarness app)
    {
        // The pattern matches only a stack of exactly one view with that name, not an onboarding
        // lying under another view.
        Assert.True(app.Host.RunUntilReal(() => DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }], 30));
        app.Host.RunSeconds(1);
        // Each page gets one tap at a fixed point and 1.5 seconds to move on. The loop ends as
        // soon as the stack is empty, and the limit of eight keeps a stuck page from hanging the
        // test.
        for (var page = 0; page < 8 && DynamicViewSceneManager.Instance!.ViewStack.Count > 0; page++)
        {
            app.Host.Tap(new Vector2(857, 543));
            app.Host.RunSeconds(1.5);
        }
    }
}
