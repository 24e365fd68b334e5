namespace InGame;

/// <summary>A strum across the strings of <see cref="notes"/>, in the order the hand crosses them.</summary>
public sealed class StrumUserAction : IUserAction
{
    private readonly int _spawningStringIndex;

    public StrumUserAction(MusicNoteMidiEvent[] notes, Orientation orientation)
    {
        if (notes.Length == 0)
        {
            throw new ArgumentException("A strum needs at least one string.", nameof(notes));
        }

        this.notes = notes;
        this.orientation = orientation;
        // A note that its chord lacks has no string: it is not drawn and nobody can play it.
        var sounding = notes.Where(n => n.MidiNote.midi != 0 && n.StringIndex >= 0).Select(n => n.StringIndex).ToArray();
        SoundingStringCount = sounding.Length;
        _spawningStringIndex = sounding.Length == 0 ? -1 : orientation == Orientation.Down ? sounding.Min() : sounding.Max();
    }

    public enum Orientation
    {
        Up = 0,
        Down = 1,
    }

    public MusicNoteMidiEvent[] notes { get; }

    public Orientation orientation { get; }

    /// <summary>Strings that sound and can be drawn: notes whose MIDI number is not 0 and that have a string.</summary>
    public int SoundingStringCount { get; }

    public float time => notes[0].MidiNote.time;

    /// <summary>The first string the hand crosses: the lowest for a down strum, the highest for an up strum.</summary>
    public int SpawningStringIndex() => _spawningStringIndex;
}
