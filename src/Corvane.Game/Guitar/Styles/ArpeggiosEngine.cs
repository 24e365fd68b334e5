using Brolt.Audio;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>Plays single notes: each string sounds one note at a time, while strings ring together.</summary>
public sealed class ArpeggiosEngine
{
    private const int Track = 0;
    private const int Velocity = 63;

    private readonly SamplingSynthUnit _samplingSynth;
    private readonly int[] _lastNotePerStrings = [-1, -1, -1, -1, -1, -1];

    public ArpeggiosEngine(SamplingSynthUnit samplingSynth) => _samplingSynth = samplingSynth;

    /// <exception cref="ArgumentException">A string outside 0 to 5 or a negative fret.</exception>
    public void Play(int stringIndex, int fretIndex)
    {
        if (stringIndex is < 0 or > 5)
        {
            throw new ArgumentException("String index must be in range [0,5]", nameof(stringIndex));
        }

        if (fretIndex < 0)
        {
            throw new ArgumentException("Fret index must be positive", nameof(fretIndex));
        }

        if (_lastNotePerStrings[stringIndex] != -1)
        {
            _samplingSynth.NoteOff(Track, _lastNotePerStrings[stringIndex]);
        }

        var note = ChordMap.emptyChordMidiNumbers[stringIndex] + fretIndex;
        _lastNotePerStrings[stringIndex] = note;
        _samplingSynth.NoteOn(Track, note, Velocity);
    }
}
