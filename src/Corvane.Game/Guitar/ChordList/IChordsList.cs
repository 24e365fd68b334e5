namespace Brolt.Guitar.ChordList;

/// <summary>A short list of chords chosen by the player.</summary>
public interface IChordsList
{
    event Action<IChordsList>? OnSelectedChodsListChanged;

    void AddChord(IMidiChord chord);

    bool RemoveChord(IMidiChord chord);

    /// <summary>The stored list itself; callers read it and leave it as it is.</summary>
    IReadOnlyList<IMidiChord> GetPlayableChords();
}
