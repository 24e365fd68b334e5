/*
 * Remembers by track id which songs' tutorials were completed.
 */
namespace Tuto;

public interface ITutoStorage
{
    void SetTutoCompletedForTrackId(string trackId);

    bool GetIsTutoCompletedForTrackId(string trackId);
}
