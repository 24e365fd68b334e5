using Brolt.Guitar.ChordList;
namespace InGame;

/// <summary>
/// The six touchable strings as a song run uses them. The guitar's strings serve both free mode and the song
/// screen; whoever shows the song screen hands them to it through this face.
/// </summary>
public interface ISongStrings
{
    /// <summary>Raised with the string index after a string was played, by a finger or by the auto-play.</summary>
    event Action<int>? StringTouched;

    /// <summary>A false entry makes that string ignore touches.</summary>
    bool[] EnabledStringIndexes { get; }

    /// <summary>Switches the chord the strings play; none leaves them silent.</summary>
    void SetupChordProvider(ICurrentChordProvider? chordProvider);

    /// <summary>Plays a string exactly as a touch does.</summary>
    void HandleStringTouched(int stringIndex);

    /// <summary>The string's height in the song screen's world layout units (y goes down).</summary>
    float StringY(int stringIndex);
}
