/*
 * Runs small sheets through GuitarAppMidiEventParser and checks the chords and user actions that
 * come out, or that InvalidSongSheetException is thrown. A note in the chord track names its
 * string by velocity, and an action note finds its string by looking up its MIDI number in the
 * chord in force. Most sheets come from SheetText.Of; malformed ones are written out as JSON.
 */
using InGame;
using static Corvane.Game.Tests.InGame.SheetText;

namespace Corvane.Game.Tests.InGame;

public class GuitarAppMidiEventParserTests
{
    [Fact]
    public void ChordNotesSetTheStringTheirVelocityNames()
    {
        var result = GuitarAppMidiEventParser.ParseMidiFile(Of([(2.0f, [40, 45, 50, 55, 59, 64]), (3.0f, C)]));

        Assert.Equal([40, 45, 50, 55, 59, 64], result.MidiChordEvents[0].MidiChord.MidiNumbers);
        Assert.Equal(2.0f, result.MidiChordEvents[0].time);
        Assert.Equal(C, result.MidiChordEvents[1].MidiChord.MidiNumbers);
    }

    /// <summary>
    /// Marker 0 means a down strum, with string indices ascending; marker 1 means up, descending.
    /// In C, 55, 48 and 52 sit on strings 3, 1 and 2, so the group order is lost. In the last case
    /// the leading 0 is the marker and 1 is an ordinary note the chord lacks, hence index -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 55, 48, 52 }, StrumUserAction.Orientation.Down, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 60, 64, 55 }, StrumUserAction.Orientation.Up, new[] { 5, 4, 3 })]
    [InlineData(new[] { 0, 1, 55 }, StrumUserAction.Orientation.Down, new[] { -1, 3 })]
    public void AStrumMarkerMakesOneStrumOrderedTheWayTheHandGoes(int[] group, StrumUserAction.Orientation orientation, int[] strings)
    {
        var result = GuitarAppMidiEventParser.ParseMidiFile(Of([(0, C)], (1.0f, group)));

        var strum = Assert.IsType<StrumUserAction>(Assert.Single(result.UserActions));
        Assert.Equal(orientation, strum.orientation);
        Assert.Equal(strings, strum.notes.Select(n => n.StringIndex));
        Assert.Equal(1.0f, strum.time);
    }

    [Fact]
    public void NotesWithoutAMarkerArePicksInGroupOrder()
    {
        // Without a 0 or 1 in the group, two notes at the same time stay two separate actions.
        var result = GuitarAppMidiEventParser.ParseMidiFile(Of([(0, C)], (1.0f, [48, 64])));

        Assert.Equal([1, 5], result.UserActions.Cast<StrockUserAction>().Select(p => p.note.StringIndex));
    }

    [Fact]
    public void AnActionBelongsToTheChordInForceAtItsTime()
    {
        // 55 sits on string 3 in both chords; 43 only in G, 48 only in C.
        var result = GuitarAppMidiEventParser.ParseMidiFile(Of([(1, C), (2, G), (3, C)], (0.5f, [48]), (1.999f, [43]), (2.0f, [43]), (4f, [48])));

        // The pick at 0.5 comes before the first chord and still uses it. At 1.999 C is in force
        // and has no 43, so -1; at exactly 2.0 G has taken over, where 43 is string 0.
        Assert.Equal([1, -1, 0, 1], result.UserActions.Select(a => a.SpawningStringIndex()));
        Assert.Equal(3, result.MidiChordEvents.Length);
    }

    [Fact]
    public void ASheetWithoutActionsKeepsItsChords()
    {
        var result = GuitarAppMidiEventParser.ParseMidiFile(Of([(0, C), (5, G), (9, C)]));

        Assert.Empty(result.UserActions);
        Assert.Equal([0f, 5f, 9f], result.MidiChordEvents.Select(c => c.time));
    }

    [Fact]
    public void TheLaterOfTwoNotesOnOneStringWins()
    {
        // Velocity 3/127 names the third string, index 2, so 52 overwrites 50 there and the
        // unnamed strings stay 0.
        Assert.Equal([0, 0, 52, 0, 0, 0], GuitarAppMidiEventParser.ChordFromList(
            [new MidiNote { midi = 50, velocity = 3 / 127f }, new MidiNote { midi = 52, velocity = 3 / 127f }]).MidiNumbers);
    }

    [Theory]
    [InlineData("not a sheet")]
    [InlineData("""{"tracks":[{"notes":[]}]}""")]
    [InlineData("""{"tracks":[{"notes":[{"midi":48,"time":1}]},{"notes":[]}]}""")]
    [InlineData("""{"tracks":[{"notes":[]},{"notes":[{"midi":48,"time":0,"velocity":0.0551}]}]}""")]
    [InlineData("""{"tracks":[{"notes":[{"midi":0,"time":1}]},{"notes":[{"midi":48,"time":0,"velocity":0.0157},{"midi":52,"time":0,"velocity":0.0236},{"midi":55,"time":0,"velocity":0.0315},{"midi":60,"time":0,"velocity":0.0394},{"midi":64,"time":0,"velocity":0.0472}]}]}""")]
    public void AnUnplayableSheetIsRefused(string sheet)
    {
        // Not JSON; one track; no chords; string 7; a strum with nothing but its marker.
        Assert.Throws<InvalidSongSheetException>(() => GuitarAppMidiEventParser.ParseMidiFile(sheet));
    }

    [Fact]
    public void AChordOutsideTheDictionaryIsRefused()
    {
        var error = Assert.Throws<InvalidSongSheetException>(() => GuitarAppMidiEventParser.ParseMidiFile(Of([(0, C), (4, [41, 42, 43, 44, 45, 46])])));

        // The message must carry the chord's numbers, so that whoever edits the sheet can find it.
        Assert.Contains("41 42 43 44 45 46", error.Message);
    }
}
