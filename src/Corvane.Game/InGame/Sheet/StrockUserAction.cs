/*
 * Time and string both come from the wrapped note, so shifting that note moves the pick.
 */
namespace InGame;

/// <summary>A pick of one string.</summary>
public sealed class StrockUserAction(MusicNoteMidiEvent note) : IUserAction
{
    public MusicNoteMidiEvent note { get; } = note;

    public float time => note.MidiNote.time;

    public int SpawningStringIndex() => note.StringIndex;
}
