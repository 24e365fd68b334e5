using Song;

namespace InGame;

/// <summary>What the track list reads of the scores: best score and stars per song, and word of a new best.</summary>
public interface IScoreManager
{
    event Action<ISong, int>? OnMaxScoreChanged;

    int GetScoreForTrack(ISong track);

    float GetNumberOfStarsForTrack(ISong track);
}
