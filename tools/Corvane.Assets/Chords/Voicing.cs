namespace Corvane.Assets.Chords;

/// <summary>One way of playing a chord: the MIDI note of each string (0 = not played) and its finger.</summary>
internal sealed record Voicing(int[] Numbers, int[] Fingers)
{
    public static readonly int[] OpenStrings = [40, 45, 50, 55, 59, 64];

    public const int HighestFret = 16;

    /// <summary>Frets from the low E string; -1 for a string that is not played.</summary>
    public int[] Frets => [.. Numbers.Select((note, i) => note == 0 ? -1 : note - OpenStrings[i])];

    public bool HasOpenStrings => Frets.Contains(0);

    /// <summary>The smallest fret among the fretted strings, 0 when none is fretted.</summary>
    public int LowestFret => Frets.Where(f => f > 0).DefaultIfEmpty(0).Min();

    public string NumbersText => string.Join(' ', Numbers);

    public static Voicing FromFrets(int[] frets, int[]? fingers)
    {
        int[] numbers = [.. frets.Select((f, i) => f < 0 ? 0 : OpenStrings[i] + f)];
        var fingering = fingers ?? Fingering.Assign(frets)
            ?? throw new InvalidDataException($"No fingering fits the frets {string.Join(' ', frets)}.");
        return new Voicing(numbers, fingering);
    }

    /// <summary>
    /// The same shape <paramref name="semitones"/> higher (0 to 11), one octave lower instead
    /// when it would start at fret 13 or above. Only shapes without open strings move.
    /// </summary>
    public Voicing MovedUp(int semitones)
    {
        var shift = LowestFret + semitones >= 13 ? semitones - 12 : semitones;
        return this with { Numbers = [.. Numbers.Select(n => n == 0 ? 0 : n + shift)] };
    }

    public bool SameNumbers(Voicing other) => Numbers.AsSpan().SequenceEqual(other.Numbers);
}
