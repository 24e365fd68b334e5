/*
 * The end screen's way to pick and start the following song.
 */
using Song;

namespace InGame;

public interface INextButtonHandler
{
    void HandleNext(ISong currentSong);

    ISong GetNextAvailableSong(ISong currentSong);
}
