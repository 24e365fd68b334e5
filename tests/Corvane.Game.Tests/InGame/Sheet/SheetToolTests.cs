/*
 * Covers two parser entry points besides ParseMidiFile: ParseChordMap, which turns tracks into
 * rows of a chord table, and AnalyseChords, whose result is only visible as log messages.
 */
using Corvane.Engine.Core;
using InGame;
using static Corvane.Game.Tests.InGame.SheetText;

namespace Corvane.Game.Tests.InGame;

public class SheetToolTests
{
    [Fact]
    public void EveryTrackOfAChordMapSheetBecomesOneTableRowOfItsChord()
    {
        const string sheet = """
            {"tracks":[
              {"notes":[{"midi":48,"time":0,"velocity":0.015748},{"midi":52,"time":0,"velocity":0.023622},{"midi":40,"time":1,"velocity":0.007874}]},
              {"notes":[]}
            ]}
            """;

        // Times play no part here: the 40 at 1 s joins the notes at 0 s in the same row, placed by
        // its velocity 1/127 on string 0. An empty track still yields a row of zeros.
        var rows = GuitarAppMidiEventParser.ParseChordMap(sheet);

        Assert.Equal(2, rows.Length);
        Assert.Equal([40, 48, 52, 0, 0, 0], rows[0].MidiNumbers);
        Assert.Equal([0, 0, 0, 0, 0, 0], rows[1].MidiNumbers);
        Assert.All(rows, row => Assert.Equal((0, "", "", 0, false), (row.chordId, row.key, row.suffix, row.Fingers.Length, row.IsSolo)));
    }

    [Fact]
    public void ASheetWithAnActionTrackIsNoChordMap() =>
        Assert.Throws<InvalidSongSheetException>(() => GuitarAppMidiEventParser.ParseChordMap(Of([(0, C)], (1f, [0, 48]))));

    [Fact]
    public void TheChordAnalysisCountsTheChordsAndNamesEachOneTheDictionaryLacks()
    {
        var lines = new List<string>();
        // Keeps only the lines of the report, since other messages may pass through the shared log
        // while the test listens.
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Debug && (message.StartsWith("----- ", StringComparison.Ordinal)
                || message.StartsWith("number of detected chords: ", StringComparison.Ordinal)
                || message.StartsWith("INVALIDE CHORD FOUND", StringComparison.Ordinal)))
            {
                lines.Add(message);
            }
        }

        var chords = GuitarAppMidiEventParser.ParseMidiFile(Of([(0, C), (2, G)])).MidiChordEvents.ToList();
        // Added after parsing, because ParseMidiFile itself refuses a chord that the dictionary
        // lacks.
        chords.Add(new MidiChordEvent(new MidiChord([41, 42, 43, 44, 45, 46]), 3.5f));
        Log.Written += Listen;
        try
        {
            GuitarAppMidiEventParser.AnalyseChords(chords);
        }
        finally
        {
            // Log.Written is static, so a listener left behind would outlive the test.
            Log.Written -= Listen;
        }

        Assert.Equal(
            [
                "----- starting chords parsing analyse ----",
                "number of detected chords: 3",
                "INVALIDE CHORD FOUND -- time: 3.5 midi: 41 42 43 44 45 46",
                "----- end chords parsing analyse ----",
            ],
            lines);
    }
}
