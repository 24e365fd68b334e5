using Corvane.Assets.Chords;

namespace Corvane.Assets.Songs.Music;

/// <summary>
/// The guitar shapes of the game's own chord table, so that every chord of a sheet is one the game can name.
/// A chord's shape is the table's first row for its key and suffix: the open shape where there is one.
/// </summary>
public sealed class ChordBook
{
    private readonly Dictionary<(string Key, string Suffix), int[]> _shapes = [];

    private ChordBook()
    {
    }

    /// <summary>The book of the chord table this tool makes, the same table the game carries.</summary>
    public static ChordBook FromChordTable()
    {
        var book = new ChordBook();
        foreach (var row in ChordTableGenerator.Build(ChordSources.Load()).Where(r => !r.IsSolo))
        {
            book._shapes.TryAdd((row.Key, row.Suffix), row.Voicing.Numbers);
        }

        return book;
    }

    /// <summary>The six MIDI numbers of the chord, low E string first, 0 for a string left silent.</summary>
    public IReadOnlyList<int> Shape(ChordName chord) =>
        _shapes.TryGetValue((chord.TableKey, chord.TableSuffix), out var numbers)
            ? numbers
            : throw new KeyNotFoundException($"The chord table has no {chord.Text}.");
}
