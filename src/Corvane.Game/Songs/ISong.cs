using InGame;

namespace Song;

/// <summary>One playable song of the catalogue.</summary>
public interface ISong
{
    /// <summary>The key of best scores, tutorial completion, the played list and the content's song order.</summary>
    string GetId();

    /// <summary>The song sheet's JSON text.</summary>
    string GetJson();

    /// <summary>The accompaniment's file name, without extension for a packaged song.</summary>
    string GetAccompanimentName();

    /// <summary>The parsed sheet, computed on the first call and kept.</summary>
    /// <exception cref="InvalidSongSheetException">The sheet cannot be played.</exception>
    GuitarAppMidiEventParser.ParsingResult GetParsedJson();

    string GetName();

    string GetArtist();

    SongType GetSongType();
}
