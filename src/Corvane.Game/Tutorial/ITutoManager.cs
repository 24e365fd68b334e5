/*
 * Decides whether a song needs its tutorial, and starts, ends or cancels it.
 */
using InGame;
using Song;

namespace Tuto;

public interface ITutoManager
{
    bool IsTutoRequiredForTrack(ISong track);

    bool GetIsRunning();

    void CancelTuto();

    void HandleEndOfTrack(ISong track);

    void StartTuto(MusicSheetReader musicSheetReader);
}
