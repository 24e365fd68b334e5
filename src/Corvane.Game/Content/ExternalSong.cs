using Corvane.Engine.Core;
using InGame;
using Song;
using Utils;

namespace AdditionalContent;

/// <summary>
/// A song that came with the content bundle: its sheet came with it, its accompaniment is downloaded before it is
/// first played, into a folder of its own under <see cref="AccompanimentDirectoryPath"/>.
/// </summary>
public sealed class ExternalSong : ISong
{
    private readonly string _id;
    private readonly string _textAsset;
    private readonly string _accompaniment;
    private readonly string _name;
    private readonly string _artist;
    private readonly SongType _type;
    private GuitarAppMidiEventParser.ParsingResult? _parsedJson;

    /// <param name="accompaniment">The accompaniment's file name, ending ".mp3", or "" for a song without one.</param>
    public ExternalSong(string id, string textAsset, string accompaniment, string name, string artist, SongType type)
    {
        Precondition.CheckNotNull(id);
        Precondition.CheckNotNull(accompaniment);
        Precondition.CheckNotNull(name);
        _id = id;
        _textAsset = textAsset ?? string.Empty;
        _accompaniment = accompaniment;
        _name = name;
        _artist = artist ?? string.Empty;
        _type = type;
    }

    /// <summary>The folder of downloaded accompaniments, in the data folder of the app in force.</summary>
    public static string AccompanimentDirectoryPath => EngineApp.Current.PersistentDataPath + "/Song/";

    /// <summary>Where this song's accompaniment is kept; null when its id or file name would not name a file of its own folder.</summary>
    public string? AccompanimentFilePath => AccompanimentPathFor(_id, _accompaniment);

    /// <summary>
    /// The accompaniment's place for a song id and a file name, or null when either is empty or could lead anywhere
    /// else than a file in the song's own folder under the accompaniment folder: both come from the server.
    /// </summary>
    public static string? AccompanimentPathFor(string id, string fileName) =>
        IsPlainName(id) && IsPlainName(fileName) ? AccompanimentDirectoryPath + id + "/" + fileName : null;

    /// <summary>A name that is one ordinary path segment: not empty, not "." or "..", without a separator or a forbidden character.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not "." and not ".."
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    public string GetId() => _id;

    public string GetJson() => _textAsset;

    public string GetAccompanimentName() => _accompaniment;

    /// <exception cref="InvalidSongSheetException">The sheet cannot be played; it is read again at the next request.</exception>
    public GuitarAppMidiEventParser.ParsingResult GetParsedJson() => _parsedJson ??= GuitarAppMidiEventParser.ParseMidiFile(_textAsset);

    public string GetName() => _name;

    public string GetArtist() => _artist;

    public SongType GetSongType() => _type;
}
