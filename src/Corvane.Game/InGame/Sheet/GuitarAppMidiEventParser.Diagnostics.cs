using System.Globalization;
using Corvane.Engine.Core;

namespace InGame;

/// <summary>Tools for writing song sheets: chord-table rows from chord tracks, and a check of a sheet's chords.</summary>
public static partial class GuitarAppMidiEventParser
{
    /// <summary>One chord-table row per track, each track holding the notes of one chord, string number / 127 as velocity.</summary>
    /// <exception cref="InvalidSongSheetException">The text is not a sheet, or a track is not one chord.</exception>
    public static ChordNameCorrespondance[] ParseChordMap(string sheet) =>
        [.. Read(sheet).tracks!.Select(ChordCorrespondanceFromTrack)];

    /// <summary>A row whose numbers are the chord of all the track's notes; its other fields are zero or empty.</summary>
    public static ChordNameCorrespondance ChordCorrespondanceFromTrack(MidiTrack track)
    {
        if (track is null || (track.notes?.Contains(null!) ?? false))
        {
            throw new InvalidSongSheetException("The song sheet has an empty track or note entry.");
        }

        var chord = ChordFromList(track.notes ?? []);
        return new ChordNameCorrespondance(0, chord.MidiNumbers, string.Empty, string.Empty, [], false);
    }

    /// <summary>Logs how many chords a parse found and each one the chord dictionary does not know.</summary>
    public static void AnalyseChords(List<MidiChordEvent> chords)
    {
        Log.Debug("----- starting chords parsing analyse ----");
        Log.Debug("number of detected chords: " + chords.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var chord in chords)
        {
            if (!ChordMap.Map.ContainsKey(chord.MidiChord.GetHashCode()))
            {
                Log.Debug(string.Create(
                    CultureInfo.InvariantCulture,
                    $"INVALIDE CHORD FOUND -- time: {chord.time} midi: {string.Join(' ', chord.MidiChord.MidiNumbers)}"));
            }
        }

        Log.Debug("----- end chords parsing analyse ----");
    }
}
