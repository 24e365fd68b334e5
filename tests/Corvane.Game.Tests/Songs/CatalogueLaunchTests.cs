using AdditionalContent;
using Corvane.Engine.Core;
using GuitarApplication;

namespace Corvane.Game.Tests.Songs;

[Collection(AppState.Collection)]
public sealed class CatalogueLaunchTests
{
    [Fact]
    public void The_launched_game_offers_its_eight_songs_tutorial_first_and_the_unconfigured_content_sync_ends_at_once()
    {
        using var app = new AppHarness();
        var continued = 0;

        var songs = ApplicationGraph.GetSongRepository()!.GetSongs();
        ApplicationGraph.GetAdditionalContentSynchronizer()!.Synchronize(() => continued++, ApplicationGraph.GetEventManager()!, string.Empty, true, true);
        app.Host.RunFrames(3);

        Assert.Equal(8, songs.Count);
        Assert.Equal("First Strums", songs[0].GetName());
        Assert.True(ApplicationGraph.GetSongRepository()!.IsSongTutorial(songs[0]));
        Assert.Equal(Reachability.NotReachable, EngineApp.Current.InternetReachability);
        Assert.Equal(1, continued);
        Assert.True(Directory.Exists(ExternalSong.AccompanimentDirectoryPath));
    }
}
