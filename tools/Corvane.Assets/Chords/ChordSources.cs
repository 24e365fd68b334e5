/*
 * Parses the chord table's embedded text sources into suffixes, C voicings and per-key voicings
 * for ChordTableGenerator.Build to combine. Load reads each source with Lines, cuts rows at '|'
 * with Columns, and passes the cells to the small parsers. C voicings are written as note numbers
 * with fingers, key voicings as frets whose fingers may be left out.
 */
using System.Reflection;

namespace Corvane.Assets.Chords;

/// <summary>Reads the hand-written sources of the chord table.</summary>
internal sealed class ChordSources
{
    /// <summary>
    /// The index is the key's semitones above C and serves as the root number, so E♭ is 3. The
    /// spelling must match the key column of key-voicings.txt.
    /// </summary>
    public static readonly string[] Keys = ["C", "C♯", "D", "E♭", "E", "F", "F♯", "G", "A♭", "A", "B♭", "B"];

    public required IReadOnlyList<SuffixSpec> Suffixes { get; init; }

    /// <summary>The voicings of C by suffix.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<Voicing>> CVoicings { get; init; }

    /// <summary>Voicings of their own by key and suffix, and whether each list is complete.</summary>
    public required IReadOnlyDictionary<(string Key, string Suffix), (IReadOnlyList<Voicing> Voicings, bool Complete)> KeyVoicings { get; init; }

    /// <summary>
    /// A suffix or key-and-suffix pair listed twice throws in ToDictionary. A leading '=' marks a
    /// key's list as complete and is stripped before the frets are parsed.
    /// </summary>
    public static ChordSources Load() => new()
    {
        Suffixes = [.. Lines("suffixes.txt").Select(ParseSuffix)],
        CVoicings = Lines("c-voicings.txt").Select(Columns).ToDictionary(
            c => SuffixName(c[0]),
            c => (IReadOnlyList<Voicing>)[.. List(c[1]).Select(ParseNumbers)]),
        KeyVoicings = Lines("key-voicings.txt").Select(Columns).ToDictionary(
            c => (c[0], SuffixName(c[1])),
            c => (
                (IReadOnlyList<Voicing>)[.. List(c[2].TrimStart('=')).Select(ParseFrets)],
                c[2].StartsWith('='))),
    };

    private static SuffixSpec ParseSuffix(string line)
    {
        // The fourth column needs twelve counts, one per key from C, because the generator indexes
        // it by key.
        var c = Columns(line);
        return new SuffixSpec(SuffixName(c[0]), Ints(c[1]), Ints(c[2]), Ints(c[3]), c[4] == "moved");
    }

    // "0 48 52 55 60 64 / 032010"
    private static Voicing ParseNumbers(string text)
    {
        var parts = text.Split('/');
        return new Voicing(Ints(parts[0]), Digits(parts[1]));
    }

    // "x02210", "x 9 11 9 11 9 / 013141"
    private static Voicing ParseFrets(string text)
    {
        var parts = text.Split('/');
        // Trimmed before the test for spaces, so the gap before a slash doesn't make "x02210 /
        // 002310" look space-separated. Frets of two digits need the spaced form.
        var fretText = parts[0].Trim();
        var tokens = fretText.Contains(' ')
            ? fretText.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            : fretText.Select(ch => ch.ToString()).ToArray();
        if (tokens.Length != 6)
        {
            throw new InvalidDataException($"Six frets expected in \"{text}\".");
        }

        int[] frets = [.. tokens.Select(t => t == "x" ? -1 : int.Parse(t))];
        return Voicing.FromFrets(frets, parts.Length > 1 ? Digits(parts[1]) : null);
    }

    /// <summary>
    /// A dash stands for the empty suffix, in the dictionary keys as well as the names.
    /// </summary>
    private static string SuffixName(string text) => text == "-" ? "" : text;

    private static string[] Columns(string line) => [.. line.Split('|').Select(c => c.Trim())];

    private static string[] List(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static int[] Ints(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    private static int[] Digits(string text) => [.. text.Trim().Select(ch => ch - '0')];

    private static List<string> Lines(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Chords." + name)
            ?? throw new InvalidDataException($"The chord source {name} is missing.");
        using var reader = new StreamReader(stream);
        // Trimming also drops carriage returns, and comes before the '#' test, so indented comment
        // lines are skipped too.
        return reader.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith('#'))
            .ToList();
    }
}
