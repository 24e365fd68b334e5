using Song;

namespace Corvane.Game.Tests.InGame;

/// <summary>A catalogue whose first song is the tutorial song, when it has one.</summary>
internal sealed class FakeSongRepository(ISong? tutorial, params ISong[] songs) : SongRepository.SongRepository
{
    public List<ISong> GetSongs() => [.. songs];

    public void Refresh()
    {
    }

    public bool IsSongTutorial(ISong song) => tutorial?.GetId() == song.GetId();
}
