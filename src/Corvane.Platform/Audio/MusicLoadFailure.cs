namespace Corvane.Platform.Audio;

/// <summary>Why a player could not load its file.</summary>
public enum MusicLoadFailure
{
    /// <summary>Missing, unreadable or damaged.</summary>
    Failed,

    /// <summary>Not a kind of file the engine decodes.</summary>
    FormatNotSupported,
}
