using InGame;
using Song;

namespace Corvane.Game.Tests.InGame;

/// <summary>A song over a sheet text, with its accompaniment named after its id.</summary>
internal sealed class TestSong(string id, string sheet, SongType type = SongType.Free, double musicSeconds = 12) : ISong
{
    private GuitarAppMidiEventParser.ParsingResult? _parsed;

    /// <summary>How long the generated accompaniment lasts; 0 packages a file that holds no sound.</summary>
    public double MusicSeconds => musicSeconds;

    public static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "InGame", "Fixtures", name));

    public string GetId() => id;

    public string GetJson() => sheet;

    public string GetAccompanimentName() => id;

    public GuitarAppMidiEventParser.ParsingResult GetParsedJson() => _parsed ??= GuitarAppMidiEventParser.ParseMidiFile(sheet);

    public string GetName() => "Song " + id;

    public string GetArtist() => "Corvane";

    public SongType GetSongType() => type;
}
