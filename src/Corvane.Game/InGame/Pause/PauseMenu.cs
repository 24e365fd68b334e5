/*
 * Shows or hides the pause menu, optionally filled from a song.
 */
using Song;

namespace InGame;

public interface PauseMenu
{
    void SetVisible(bool visible);

    void DisplayWithSong(ISong currentSong);
}
