namespace Corvane.Assets.Songs.Music;

/// <summary>Note names as written in the song book ("C4", "F#3", "Bb4") and their MIDI numbers (C4 = 60).</summary>
public static class Pitch
{
    private static readonly int[] LetterClasses = [9, 11, 0, 2, 4, 5, 7];

    public static int Parse(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        var pitchClass = LetterClasses[name[0] - 'A'];
        var index = 1;
        while (index < name.Length && name[index] is '#' or 'b')
        {
            pitchClass += name[index] == '#' ? 1 : -1;
            index++;
        }

        if (!int.TryParse(name.AsSpan(index), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }

        return ((octave + 1) * 12) + pitchClass;
    }

    /// <summary>The pitch class (0 = C) of a chord root written as a letter with an optional sharp or flat.</summary>
    public static int RootClass(string root) => ((Parse(root + "0") % 12) + 12) % 12;

    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
