using System.Formats.Nrbf;
using Corvane.Kits.Storage;

/// <summary>
/// The stored chord list of free mode, "/SelectedChords.dat": its class record holds the runtime
/// library's list of chords and the current index, in that order. The only copy of the list.
/// </summary>
public sealed class SelectedChordsListPersistance
{
    private static readonly string Library = NrbfNames.LibraryOf(typeof(SelectedChordsListPersistance));
    private static readonly string ChordListName = NrbfNames.Generic("System.Collections.Generic.List", (nameof(IMidiChord), Library));

    private static readonly LocalValueFile<SelectedChordsListPersistance> File = new("/SelectedChords.dat", Encode, Decode);

    public List<IMidiChord> _playableChords = [];
    public int currentChordIndex;

    /// <summary>The list's change counter, kept as stored.</summary>
    public int _version;

    /// <summary>The stored state; a missing or unreadable file gives a new, empty one.</summary>
    public static SelectedChordsListPersistance loadFromFile() => File.ReadOr(new SelectedChordsListPersistance());

    /// <summary>Rewrites the file whole; a failure is logged and the list goes on in memory.</summary>
    public void Save() => File.TryWrite(this);

    private static NrbfValue Encode(SelectedChordsListPersistance state)
    {
        var capacity = Math.Max(state._playableChords.Capacity, state._playableChords.Count);
        var items = new NrbfObject?[capacity];
        for (var i = 0; i < state._playableChords.Count; i++)
        {
            items[i] = new MidiChord(state._playableChords[i].GetMidiNumbers()).ToNrbf();
        }

        var list = NrbfValues.List(
            ChordListName,
            NrbfArray.OfClass(NrbfType.Class(nameof(IMidiChord), Library), items),
            state._playableChords.Count,
            state._version);
        return NrbfValue.Of(new NrbfClass(nameof(SelectedChordsListPersistance), Library)
            .Object(nameof(_playableChords), list)
            .Int32(nameof(currentChordIndex), state.currentChordIndex));
    }

    private static SelectedChordsListPersistance Decode(SerializationRecord root)
    {
        var record = NrbfRead.Class(root, nameof(SelectedChordsListPersistance));
        var list = record.GetClassRecord(nameof(_playableChords));
        var chords = NrbfRead.List(list, nameof(IMidiChord), chord => (IMidiChord)MidiChord.FromNrbf(chord));
        return new SelectedChordsListPersistance
        {
            _playableChords = chords,
            currentChordIndex = record.GetInt32(nameof(currentChordIndex)),
            _version = list!.GetInt32("_version"),
        };
    }
}
