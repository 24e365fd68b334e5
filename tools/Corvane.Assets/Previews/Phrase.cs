using Corvane.Assets.Instruments;

namespace Corvane.Assets.Previews;

/// <summary>
/// A short piece written as picks and strums on the six strings. A string sounds one note at a time:
/// a new note on it stops the one before, as a real string does.
/// </summary>
public sealed class Phrase(double beatSeconds)
{
    private readonly List<(int String, NoteEvent Note)> _notes = [];

    public double Beat { get; } = beatSeconds;

    /// <summary>Plucks one string at a fret, at a time given in beats.</summary>
    public Phrase Pick(double beat, int stringIndex, int fret, double velocity = 0.8, double muted = 0)
    {
        _notes.Add((stringIndex, new NoteEvent(beat * Beat, Fretboard.OpenStrings[stringIndex] + fret, velocity, Muted: muted)));
        return this;
    }

    /// <summary>Sweeps a chord shape, low to high on a down stroke, high to low on an up stroke.</summary>
    public Phrase Strum(double beat, string shape, bool down = true, double velocity = 0.8, double sweepSeconds = 0.024, double muted = 0, int lowest = 0, int highest = 5)
    {
        var frets = Fretboard.Shape(shape);
        var strings = Enumerable.Range(lowest, highest - lowest + 1).Where(s => frets[s] is not null).ToList();
        if (!down)
        {
            strings.Reverse();
        }

        for (var i = 0; i < strings.Count; i++)
        {
            var s = strings[i];
            var step = strings.Count > 1 ? sweepSeconds / (strings.Count - 1) : 0;
            var accent = down ? 1 - (0.04 * i) : 0.8 - (0.05 * i);
            _notes.Add((s, new NoteEvent((beat * Beat) + (i * step), Fretboard.OpenStrings[s] + frets[s]!.Value, velocity * accent, Muted: muted)));
        }

        return this;
    }

    /// <summary>Picks the strings of a shape one after another, one every <paramref name="stepBeats"/>.</summary>
    public Phrase Arpeggio(double beat, string shape, IEnumerable<int> strings, double stepBeats, double velocity = 0.7)
    {
        var frets = Fretboard.Shape(shape);
        foreach (var s in strings)
        {
            Pick(beat, s, frets[s] ?? throw new ArgumentException($"String {s} is silent in {shape}.", nameof(strings)), velocity);
            beat += stepBeats;
        }

        return this;
    }

    /// <summary>The notes, each string's note ended where the next one on that string starts.</summary>
    public IReadOnlyList<NoteEvent> Notes()
    {
        var result = new List<NoteEvent>();
        foreach (var onString in _notes.GroupBy(n => n.String))
        {
            var ordered = onString.Select(n => n.Note).OrderBy(n => n.Start).ToList();
            for (var i = 0; i < ordered.Count; i++)
            {
                result.Add(i + 1 < ordered.Count ? ordered[i] with { End = ordered[i + 1].Start } : ordered[i]);
            }
        }

        return [.. result.OrderBy(n => n.Start).ThenBy(n => n.Midi)];
    }
}
