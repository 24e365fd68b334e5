/*
 * Turns the embedded chord CSV into the rows that ChordMap keeps as NameMap. ReadBuiltIn opens the
 * resource and hands it to Read, which splits each line and lets Numbers and Fingers check and
 * convert their columns. A malformed row throws, so the table loads whole or not at all.
 */
using System.Globalization;

/// <summary>
/// Reads the chord table packaged with the game: a header, then one row per line,
/// "key,suffix,midi,fingers,solo" with six blank-separated notes and six finger digits.
/// </summary>
internal static class ChordTableReader
{
    public const string ResourceName = "Chords/chords.csv";

    /// <param name="emptyChordMidiNumbers">The open-strings array; the row with these numbers shares it.</param>
    public static ChordNameCorrespondance[] ReadBuiltIn(int[] emptyChordMidiNumbers)
    {
        using var stream = typeof(ChordTableReader).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"The chord table {ResourceName} is not packaged.");
        using var reader = new StreamReader(stream);
        return Read(reader, emptyChordMidiNumbers);
    }

    public static ChordNameCorrespondance[] Read(TextReader reader, int[] emptyChordMidiNumbers)
    {
        // The number is only a starting capacity; the list grows if the table does.
        var rows = new List<ChordNameCorrespondance>(2139);
        reader.ReadLine();
        while (reader.ReadLine() is { } line)
        {
            // A blank line takes no chordId, because ids count the rows added so far, from 0.
            if (line.Length == 0)
            {
                continue;
            }

            var columns = line.Split(',');
            if (columns.Length != 5)
            {
                throw new InvalidDataException($"Chord table row {rows.Count} has {columns.Length} columns: \"{line}\".");
            }

            var numbers = Numbers(columns[2], rows.Count);
            // Compared by content, then swapped for the caller's instance.
            if (numbers.AsSpan().SequenceEqual(emptyChordMidiNumbers))
            {
                numbers = emptyChordMidiNumbers;
            }

            rows.Add(new ChordNameCorrespondance(rows.Count, numbers, columns[0], columns[1], Fingers(columns[3], rows.Count), columns[4] == "1"));
        }

        return [.. rows];
    }

    /// <summary>
    /// NumberStyles.None takes bare digits only, so a sign or an empty part throws FormatException;
    /// a wrong count of parts throws InvalidDataException.
    /// </summary>
    private static int[] Numbers(string text, int row)
    {
        var parts = text.Split(' ');
        return parts.Length == 6
            ? [.. parts.Select(p => int.Parse(p, NumberStyles.None, CultureInfo.InvariantCulture))]
            : throw new InvalidDataException($"Chord table row {row} has {parts.Length} notes, not six.");
    }

    /// <summary>
    /// Subtracting '0' gives the digit's value: "032010" becomes 0, 3, 2, 0, 1, 0.
    /// </summary>
    private static int[] Fingers(string text, int row) =>
        text.Length == 6 && text.All(char.IsAsciiDigit)
            ? [.. text.Select(c => c - '0')]
            : throw new InvalidDataException($"Chord table row {row} has fingers \"{text}\", not six digits.");
}
