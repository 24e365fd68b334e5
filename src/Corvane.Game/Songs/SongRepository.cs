using Song;

namespace SongRepository;

/// <summary>The song catalogue in its current order; its first song is the tutorial song.</summary>
public interface SongRepository
{
    List<ISong> GetSongs();

    void Refresh();

    bool IsSongTutorial(ISong song);
}
