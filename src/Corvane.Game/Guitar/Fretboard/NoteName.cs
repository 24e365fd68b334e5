namespace Brolt.Guitar.GuitarStyle;

/// <summary>The characters that name a MIDI note on the neck: "e2", "a2", "c#4" ...</summary>
public static class NoteName
{
    private const int Lowest = 36;
    private static readonly char[] Letters = ['c', 'c', 'd', 'd', 'e', 'f', 'f', 'g', 'g', 'a', 'a', 'b'];
    private static readonly bool[] Sharp = [false, true, false, true, false, false, true, false, true, false, true, false];

    /// <summary>Three characters: letter, then "#" and the octave for a sharp, or the octave and '\0' for a natural.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A note below 36.</exception>
    public static char[] Characters(int note)
    {
        var semitone = (note - Lowest) % 12;
        if (semitone < 0 || note < Lowest)
        {
            throw new ArgumentOutOfRangeException(nameof(note), note, "unsupported semitone: " + note);
        }

        var octave = (char)(50 + ((note - Lowest) / 12));
        return Sharp[semitone] ? [Letters[semitone], '#', octave] : [Letters[semitone], octave, '\0'];
    }
}
