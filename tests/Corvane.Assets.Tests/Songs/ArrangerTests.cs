using System.Text.Json;
using Corvane.Assets.Songs.Book;
using Corvane.Assets.Songs.Music;
using Corvane.Assets.Songs.Output;

namespace Corvane.Assets.Tests.Songs;

public class ArrangerTests
{
    private static readonly Arranger Arranger = new(ChordBook.FromChordTable());

    [Fact]
    public void Strums_and_picks_fall_on_the_beat_grid_and_take_the_strings_of_the_chord_in_force()
    {
        var song = Arranger.Arrange(Plan(new Section(SectionKind.Verse, "G | C D", "r:4 | r:4", "D...U... | 1...3...")));

        var beat = 60 / 120.0;
        Assert.Equal(
            [(0.25, ActionKind.Down), (0.25 + (2 * beat), ActionKind.Up), (0.25 + (4 * beat), ActionKind.Pick), (0.25 + (6 * beat), ActionKind.Pick)],
            song.Actions.Select(a => (a.Time, a.Kind)));
        Assert.Equal([0, 1, 2, 3, 4, 5], song.Actions[0].Strings);
        Assert.Equal([2, 3, 4, 5], song.Actions[1].Strings);
        Assert.Equal([1], song.Actions[2].Strings);
        Assert.Equal([4], song.Actions[3].Strings);
        Assert.Equal(["G", "C", "D"], song.Chords.Select(c => c.Name.Text));
        Assert.Equal(song.Actions[3].Time, song.Chords[2].Start);
    }

    [Theory]
    [InlineData("G", "B4:3", "D.......", "melody lasts 3 beats")]
    [InlineData("G", "B4:1 | B4:3", "D.......", "bar line")]
    [InlineData("D", "r:4", "5.......", "cannot be played on D")]
    [InlineData("G", "r:4", "D..DU...", "too close")]
    [InlineData("G", "r:4", "D...", "eighth-note steps")]
    [InlineData("Gx", "r:4", "D.......", "suffix")]
    public void A_plan_that_cannot_be_played_is_refused_with_its_reason(string chords, string melody, string guitar, string reason)
    {
        var error = Assert.ThrowsAny<Exception>(() => Arranger.Arrange(Plan(new Section(SectionKind.Verse, chords, melody, guitar)) with { Tempo = 180 }));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sheet_writes_a_strum_as_its_marker_and_its_strings_and_a_chord_as_one_note_a_string()
    {
        var song = Arranger.Arrange(Plan(new Section(SectionKind.Verse, "C", "r:4", "U.......")));

        using var sheet = JsonDocument.Parse(SheetWriter.Write(song));
        var tracks = sheet.RootElement.GetProperty("tracks");
        var actions = tracks[0].GetProperty("notes").EnumerateArray().Select(n => (n.GetProperty("midi").GetInt32(), n.GetProperty("time").GetDouble())).ToList();
        var chord = tracks[1].GetProperty("notes").EnumerateArray().Select(n => (n.GetProperty("midi").GetInt32(), (int)Math.Round(n.GetProperty("velocity").GetDouble() * 127))).ToList();

        Assert.Equal([(1, 0.25), (52, 0.25), (55, 0.25), (60, 0.25), (64, 0.25)], actions);
        Assert.Equal([(48, 2), (52, 3), (55, 4), (60, 5), (64, 6)], chord);
        Assert.Equal(song.Duration, sheet.RootElement.GetProperty("duration").GetDouble());
    }

    [Fact]
    public void Every_song_of_the_book_lasts_one_to_two_minutes_and_the_built_in_ones_get_busier_towards_the_hardest()
    {
        var builtIn = SongBook.BuiltIn.Select(Arranger.Arrange).ToList();
        var downloadable = SongBook.Downloadable.Select(Arranger.Arrange).ToList();

        Assert.All(builtIn.Concat(downloadable), s => Assert.InRange(s.Duration, 60, 120));
        var pace = builtIn.Select(s => s.Actions.Count / s.Duration).ToList();
        Assert.Equal(pace.Min(), pace[0]);
        Assert.Equal(pace.Max(), pace[^1]);
        Assert.All(builtIn.Skip(1), s => Assert.Contains(s.Actions, a => a.Kind == ActionKind.Pick));
        Assert.All(builtIn[0].Actions, a => Assert.Equal(ActionKind.Down, a.Kind));
        Assert.All(builtIn.Skip(1), s => Assert.Contains(s.Actions, a => a.Kind == ActionKind.Up));
    }

    [Fact]
    public void The_same_plan_always_gives_the_same_sheet()
    {
        var first = SheetWriter.Write(Arranger.Arrange(SongBook.BuiltIn[^1]));
        var second = SheetWriter.Write(Arranger.Arrange(SongBook.BuiltIn[^1]));

        Assert.Equal(first, second);
    }

    private static SongPlan Plan(params Section[] form) => new("test", "Test", "Corvane", 0, "Easy", 120, 4, Styles.Pop, form);
}
