/*
 * Gives the states of an ExtractionJob, which starts at InProgress and moves to Success or Error.
 */
namespace Corvane.Platform.Audio;

public enum ExtractionStatus
{
    InProgress,
    Success,
    /// <summary>
    /// Set after the message is stored, so a reader who sees Error can already get the reason.
    /// </summary>
    Error,
}
