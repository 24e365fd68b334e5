/*
 * Combines hand-written, transposed and searched voicings into one list of rows and writes it as
 * CSV. Run loads the sources, and Build first fixes each voicing that needs no search, then fills
 * the remaining keys through Complete and VoicingFinder. A shared set of note texts keeps shapes
 * added by Complete from repeating one already in the table, so the order of suffixes and keys
 * affects the result. Counts and essential tones are checked before the rows are returned, so bad
 * sources throw before the file is touched.
 */
using System.Text;

namespace Corvane.Assets.Chords;

/// <summary>
/// Builds the game's chord table: the chords of every key and suffix, the single notes of
/// every string up to the 19th fret, and the open strings; the same bytes on every run.
/// <c>dotnet run --project tools/Corvane.Assets -- chords [file]</c> rewrites the committed table.
/// </summary>
internal static class ChordTableGenerator
{
    public const string DefaultOutput = "assets/chords/chords.csv";

    /// <summary>
    /// Counts the open string as fret 0, so the notes run from fret 0 to 19.
    /// </summary>
    private const int SoloFrets = 20;

    public static int Run(string outputPath)
    {
        var rows = Build(ChordSources.Load());
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outputPath))!);
        File.WriteAllText(outputPath, ToCsv(rows), new UTF8Encoding(false));
        Console.WriteLine($"{rows.Count} chord table rows written to {outputPath}");
        return 0;
    }

    public static List<ChordTableRow> Build(ChordSources sources)
    {
        var chords = new Dictionary<(int Key, string Suffix), List<Voicing>>();
        // Note texts already taken, across all keys and suffixes.
        var used = new HashSet<string>(StringComparer.Ordinal);

        // Rows fixed before any search: C, the suffixes every key moves from C, the keys' own voicings.
        foreach (var suffix in sources.Suffixes)
        {
            var cVoicings = sources.CVoicings[suffix.Name];
            chords[(0, suffix.Name)] = [.. cVoicings];
            for (var key = 1; key < 12; key++)
            {
                chords[(key, suffix.Name)] = suffix.MovedFromC
                    ? [.. cVoicings.Select(v => v.MovedUp(key))]
                    : [.. OwnVoicings(sources, key, suffix)];
            }
        }

        // Must finish before the first search, or an early key could take a shape that a later key
        // has fixed by hand.
        foreach (var voicing in chords.Values.SelectMany(list => list))
        {
            used.Add(voicing.NumbersText);
        }

        foreach (var suffix in sources.Suffixes.Where(s => !s.MovedFromC))
        {
            for (var key = 1; key < 12; key++)
            {
                // A list marked complete is left alone; if it is short, the count check below
                // throws instead of a search filling it.
                if (!IsComplete(sources, key, suffix))
                {
                    chords[(key, suffix.Name)] = Complete(sources, key, suffix, chords[(key, suffix.Name)], used);
                }
            }
        }

        var rows = new List<ChordTableRow>();
        for (var key = 0; key < 12; key++)
        {
            foreach (var suffix in sources.Suffixes)
            {
                var voicings = chords[(key, suffix.Name)];
                // Catches lists that are too long as well as searches that ran out of shapes.
                if (voicings.Count != suffix.CountPerKey[key])
                {
                    throw new InvalidDataException(
                        $"{ChordSources.Keys[key]} {suffix.Name}: {voicings.Count} voicings, {suffix.CountPerKey[key]} wanted.");
                }

                if (!suffix.MovedFromC)
                {
                    voicings.ForEach(v => RequireEssentialTones(key, suffix, v));
                }

                rows.AddRange(voicings.Select(v => new ChordTableRow(ChordSources.Keys[key], suffix.Name, v, false)));
            }
        }

        rows.AddRange(SingleNotes());
        // Strumming no chord sounds all six open strings, with no finger down.
        rows.Add(new ChordTableRow("NONE", "", new Voicing(Voicing.OpenStrings, new int[6]), false));
        return rows;
    }

    // Catches a hand-written voicing that sounds like another chord, such as a major chord filed as a seventh.
    private static void RequireEssentialTones(int key, SuffixSpec suffix, Voicing voicing)
    {
        // Reduces each sounding note to semitones above the root; for G (7), notes 43, 47 and 50
        // give 0, 4 and 7. Zeros are skipped because they mean unplayed strings.
        var sounding = voicing.Numbers.Where(n => n > 0).Select(n => (n - key) % 12).ToHashSet();
        if (!suffix.Essential.All(sounding.Contains))
        {
            throw new InvalidDataException($"{ChordSources.Keys[key]} {suffix.Name}: {voicing.NumbersText} lacks a tone of the chord.");
        }
    }

    private static bool IsComplete(ChordSources sources, int key, SuffixSpec suffix) =>
        sources.KeyVoicings.TryGetValue((ChordSources.Keys[key], suffix.Name), out var own) && own.Complete;

    private static IEnumerable<Voicing> OwnVoicings(ChordSources sources, int key, SuffixSpec suffix) =>
        sources.KeyVoicings.TryGetValue((ChordSources.Keys[key], suffix.Name), out var own) ? own.Voicings : [];

    // The key's own voicings, then the C shapes without open strings moved to the key, then found ones;
    // the movable part runs up the neck.
    private static List<Voicing> Complete(ChordSources sources, int key, SuffixSpec suffix, List<Voicing> own, HashSet<string> used)
    {
        // Includes the key's own voicings, so only the remainder is filled here.
        var wanted = suffix.CountPerKey[key];
        var movable = new List<Voicing>();
        // Shapes that would start at fret 13 or above drop an octave: one with lowest fret 3 moved
        // to B (11) shifts by -1 and lands at fret 2.
        foreach (var moved in sources.CVoicings[suffix.Name].Where(v => !v.HasOpenStrings).Select(v => v.MovedUp(key)))
        {
            // The count is tested first so that a shape there is no room for isn't reserved in the
            // set. Add returns false for a shape already taken, which is then skipped.
            if (own.Count + movable.Count < wanted && used.Add(moved.NumbersText))
            {
                movable.Add(moved);
            }
        }

        // Find yields lazily and reads the set as it goes, so ToList ends the search before the
        // new shapes are added. The lower bound of zero covers a key with more voicings of its own
        // than wanted.
        var found = VoicingFinder.Find(key, suffix, [.. own, .. movable], used)
            .Take(Math.Max(0, wanted - own.Count - movable.Count))
            .ToList();
        found.ForEach(v => used.Add(v.NumbersText));

        // The sort is stable, so at equal lowest frets the moved C shapes stay ahead of the found
        // ones.
        return [.. own, .. found.Where(v => v.HasOpenStrings), .. movable.Concat(found.Where(v => !v.HasOpenStrings)).OrderBy(v => v.LowestFret)];
    }

    private static IEnumerable<ChordTableRow> SingleNotes()
    {
        for (var s = 0; s < 6; s++)
        {
            for (var fret = 0; fret < SoloFrets; fret++)
            {
                var numbers = new int[6];
                // The other strings stay 0, not played. The low E string at fret 3 gives 43, with
                // the suffix "Fret03-MIDI043".
                numbers[s] = Voicing.OpenStrings[s] + fret;
                yield return new ChordTableRow($"String{s + 1}", $"Fret{fret:00}-MIDI{numbers[s]:000}", new Voicing(numbers, new int[6]), true);
            }
        }
    }

    private static string ToCsv(List<ChordTableRow> rows)
    {
        var text = new StringBuilder("key,suffix,midi,fingers,solo\n");
        foreach (var row in rows)
        {
            // Notes are joined by spaces and fingers by nothing, so neither adds a comma. The
            // fixed '\n' keeps line endings the same on every platform.
            text.Append(row.Key).Append(',')
                .Append(row.Suffix).Append(',')
                .Append(row.Voicing.NumbersText).Append(',')
                .Append(string.Concat(row.Voicing.Fingers)).Append(',')
                .Append(row.IsSolo ? '1' : '0').Append('\n');
        }

        return text.ToString();
    }
}
