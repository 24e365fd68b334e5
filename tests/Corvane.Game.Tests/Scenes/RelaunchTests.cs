using System.Numerics;
using Brolt.Guitar;
using Brolt.Guitar.ChordList;
using Brolt.Guitar.Quality;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using FirstUseIndicator;
using GuitarApplication;
using InGame;
using Tuto;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class RelaunchTests
{
    private static readonly MidiChord AddedChord = new([40, 47, 52, 55, 59, 64]);

    /// <summary>
    /// A first launch on an empty folder, every stored choice changed the way the game changes it, then a second
    /// launch on the same folder: each choice is back, except the hand, which every launch sets right-handed.
    /// </summary>
    [Fact]
    public void EveryStoredChoiceComesBackAtTheNextLaunchButTheHand()
    {
        var dataDir = Directory.CreateTempSubdirectory("corvane-relaunch-test-").FullName;
        var autoPlay = AppSettings.FromJson("""{ "debug": { "autoPlay": true } }""");
        string firstSong;
        int bestScore;
        using (var app = new AppHarness(dataDir, settings: autoPlay, onboarded: false))
        {
            WalkTheOnboarding(app);
            Assert.True(app.LaunchToFreeMode());

            // The first song, played to its end by auto-play: its best score, its tutorial and the track list's hint.
            Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("SongsButton")!));
            Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
            app.Host.RunSeconds(0.5);
            var song = ApplicationGraph.GetSongRepository()!.GetSongs()[0];
            firstSong = song.GetId();
            Assert.True(app.Host.TapObject(app.Root("TrackCollectionScreen")!.GetComponentInChildren<FirstUseAnnimation>()!.Object));
            var end = () => app.Root("GameModeContainer")?.GetComponent<GameModeScreen>()?.EndGameScreen;
            Assert.True(app.Host.RunUntilReal(() => end()?.Object.ActiveSelf == true, 120));
            bestScore = ApplicationGraph.GetScoreManager()!.GetScoreForTrack(song);
            Assert.True(bestScore > 0);

            // Back to free mode as the end screen's buttons go, which gives the player's style back.
            var router = GuitarSceneGraph.GetGuitarSceneRouter()!;
            router.RouteToTrackListFromEndGame();
            router.RouteToFreeModeFromTrackList();
            Assert.True(app.Host.RunUntil(() => app.Root("FreeMode")!.ActiveSelf, 5));

            Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("GuitarButton")!));
            Assert.True(app.Host.RunUntil(() => Holder().allGuitars.Count > 0 && app.Host.TapText("Rock"), 5));
            Assert.True(app.Host.TapText("Left-handed"));
            Assert.True(app.Host.TapText("Arpeggios"));
            Assert.True(app.Host.TapText("Done"));
            Assert.True(app.Host.RunUntilReal(() => Holder().selectedGuitar.GuitarName == "Rock" && app.Root("FreeMode")!.ActiveSelf, 20));
            Assert.Equal(UserSettings.GameOrientation.LeftHanded, ApplicationGraph.GetUserSettings().GetGameOrientation());
            Assert.Equal(UserSettings.GuitarStyle.Arpeggios, ApplicationGraph.GetUserSettings().GetGuitarStyle());

            SelectedChordsList.DefaultList(6).AddChord(AddedChord);
            ApplicationGraph.GetQualityManager()!.SetQualityOption(QualityOption.Low);
            ApplicationGraph.GetBroltMedixWrapper()!.GrantConsentGdpr();
        }

        using (var app = new AppHarness(dataDir, onboarded: false))
        {
            Assert.True(app.LaunchToFreeMode());
            Assert.Empty(DynamicViewSceneManager.Instance!.ViewStack);

            Assert.Equal("Rock", Holder().selectedGuitar.GuitarName);
            var settings = ApplicationGraph.GetUserSettings();
            Assert.Equal(UserSettings.GameOrientation.RightHanded, settings.GetGameOrientation());
            Assert.Equal(UserSettings.GuitarStyle.Arpeggios, settings.GetGuitarStyle());
            Assert.Contains(SelectedChordsList.DefaultList(6).GetPlayableChords(), c => c.IsEqual(AddedChord));
            Assert.Equal(QualityOption.Low, ApplicationGraph.GetQualityManager()!.GetQualityOption());
            var song = ApplicationGraph.GetSongRepository()!.GetSongs().Single(s => s.GetId() == firstSong);
            Assert.Equal(bestScore, ApplicationGraph.GetScoreManager()!.GetScoreForTrack(song));
            Assert.True(new TutoStorage().GetIsTutoCompletedForTrackId(firstSong));
            Assert.True(new FirstUseInticatorStorage(global::Corvane.Game.Scenes.TrackListScreen.TutorialHintIdentifier).ReadIsValidated());
            Assert.False(ApplicationGraph.GetBroltMedixWrapper()!.ShouldShowConsentDialog());
            Assert.True(ApplicationGraph.GetBroltMedixWrapper()!.ConsentProvider.GetStatus());
        }

        Directory.Delete(dataDir, recursive: true);
    }

    private static GuitarHolder Holder() => GuitarSceneGraph.Live!._guitarHolder!;

    private static void WalkTheOnboarding(AppHarness app)
    {
        Assert.True(app.Host.RunUntilReal(() => DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }], 30));
        app.Host.RunSeconds(1);
        for (var page = 0; page < 8 && DynamicViewSceneManager.Instance!.ViewStack.Count > 0; page++)
        {
            app.Host.Tap(new Vector2(857, 543));
            app.Host.RunSeconds(1.5);
        }
    }
}
