namespace Corvane.Assets.Songs.Music;

/// <summary>A chord as the song book names it ("G", "Em", "D7", "F#m", "Cmaj7"): its root and the intervals it stacks.</summary>
public sealed record ChordName(string Text, string Root, string Suffix)
{
    private static readonly Dictionary<string, (string TableSuffix, int[] Intervals)> Suffixes = new(StringComparer.Ordinal)
    {
        [""] = ("", [0, 4, 7]),
        ["m"] = ("m", [0, 3, 7]),
        ["7"] = ("7", [0, 4, 7, 10]),
        ["m7"] = ("m7", [0, 3, 7, 10]),
        ["maj7"] = ("Maj7", [0, 4, 7, 11]),
        ["sus2"] = ("sus2", [0, 2, 7]),
        ["sus4"] = ("sus4", [0, 5, 7]),
        ["5"] = ("5", [0, 7]),
        ["6"] = ("6", [0, 4, 7, 9]),
        ["add9"] = ("add9", [0, 4, 7, 14]),
    };

    public int RootClass => Pitch.RootClass(Root);

    public IReadOnlyList<int> Intervals => Suffixes[Suffix].Intervals;

    /// <summary>The key as the chord table writes it, with the proper sharp and flat signs.</summary>
    public string TableKey => Root.Replace('#', '♯').Replace('b', '♭');

    public string TableSuffix => Suffixes[Suffix].TableSuffix;

    /// <summary>Semitones above the root of a degree: 1 root, 3 third, 5 fifth, 6 sixth, 7 seventh, 8 octave.</summary>
    public int Degree(int degree) => degree switch
    {
        1 => 0,
        3 => Intervals.Contains(3) ? 3 : Intervals.Contains(4) ? 4 : Intervals[1],
        5 => Intervals.Contains(7) ? 7 : 6,
        6 => 9,
        7 => Intervals.Contains(11) ? 11 : 10,
        8 => 12,
        _ => throw new ArgumentOutOfRangeException(nameof(degree), degree, "No such degree."),
    };

    public static ChordName Parse(string text)
    {
        var rootLength = text.Length > 1 && text[1] is '#' or 'b' ? 2 : 1;
        if (text.Length == 0 || text[0] is < 'A' or > 'G')
        {
            throw new FormatException($"'{text}' is not a chord name.");
        }

        var suffix = text[rootLength..];
        if (!Suffixes.ContainsKey(suffix))
        {
            throw new FormatException($"'{text}' has a suffix the song book does not know.");
        }

        return new ChordName(text, text[..rootLength], suffix);
    }
}
