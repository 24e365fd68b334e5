using InGame;

namespace Song;

/// <summary>
/// A built-in song: one entry of a catalogue made with the app. Its sheet is parsed on the first request and the
/// result kept for the life of the object.
/// </summary>
public sealed class Song : ISong
{
    private GuitarAppMidiEventParser.ParsingResult? _parsedJSON;

    public string id { get; init; } = string.Empty;

    /// <summary>The song sheet's JSON text.</summary>
    public string JSON { get; init; } = string.Empty;

    /// <summary>The accompaniment among the packaged music, named without its extension.</summary>
    public string accompanimentName { get; init; } = string.Empty;

    public string Name { get; init; } = string.Empty;

    public string artist { get; init; } = string.Empty;

    public SongType type { get; init; } = SongType.Unlockable;

    public string GetId() => id;

    public string GetJson() => JSON;

    public string GetAccompanimentName() => accompanimentName;

    /// <exception cref="InvalidSongSheetException">The sheet cannot be played; it is read again at the next request.</exception>
    public GuitarAppMidiEventParser.ParsingResult GetParsedJson() => _parsedJSON ??= GuitarAppMidiEventParser.ParseMidiFile(JSON);

    public string GetName() => Name;

    public string GetArtist() => artist;

    public SongType GetSongType() => type;
}
