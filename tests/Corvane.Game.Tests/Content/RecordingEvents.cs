/*
 * Takes the place of the app's event manager and appends a type and value pair to Sent, in call
 * order, for nearly every call. SendEvent keeps the type it is given, while the specific methods
 * use short fixed tags of their own. ContentApp.Errors picks the downloader's error reports out of
 * this list by type.
 */
using Song;
using Events;

namespace Corvane.Game.Tests.Content;

/// <summary>An event manager that keeps what it is asked to send.</summary>
internal sealed class RecordingEvents : EventManager
{
    public List<(string Type, string Value)> Sent { get; } = [];

    public void SendEvent(string eventType, string eventValue) => Sent.Add((eventType, eventValue));

    public void SendEventResultGameClickRetry() => Sent.Add(("retry", string.Empty));

    public void SendEventResultGameClickCatalog() => Sent.Add(("catalog", string.Empty));

    public void SendEventResultGameClickNextSong() => Sent.Add(("next", string.Empty));

    /// <summary>
    /// The three consent methods share one tag, so Sent tells which screen raised the event but not
    /// which answer was given.
    /// </summary>
    public void SendGdprConsentDisplayedEvent(string screenSourceShow) => Sent.Add(("gdpr", screenSourceShow));

    public void SendGdprConsentAcceptedClickEvent(string screenSourceShow) => Sent.Add(("gdpr", screenSourceShow));

    public void SendGdprConsentDeclinedClickEvent(string screenSourceShow) => Sent.Add(("gdpr", screenSourceShow));

    public void SendGameStart(ISong song) => Sent.Add(("game_start", song.GetId()));

    public void SendGameAbove30Sec(ISong song) => Sent.Add(("game_above_30_sec", song.GetId()));

    public void SendContentBundleDownloadStart(string url) => Sent.Add(("bundle", url));

    /// <summary>
    /// Start and end record the same pair and the duration and success are dropped, so one finished
    /// download leaves two equal entries.
    /// </summary>
    public void SendContentBundleDownloadEnd(string url, float duration, bool success) => Sent.Add(("bundle", url));

    public void SendContentConfigDownloadStart(string url) => Sent.Add(("config", url));

    public void SendContentConfigDownloadEnd(string url, float duration, bool success) => Sent.Add(("config", url));

    public void SendAccompanimentDownloadStart(string url) => Sent.Add(("accompaniment", url));

    public void SendAccompanimentDownloadEnd(string url, float duration, bool success) => Sent.Add(("accompaniment", url));

    /// <summary>
    /// Leaves Sent unchanged.
    /// </summary>
    public void EnableTrackingTransparency(bool enabled)
    {
    }
}
