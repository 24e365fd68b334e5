/*
 * Stands in for the event manager in tests and records what the chord list sends through
 * SendEvent. Tests read the record through Sent or Count, for example to see how many removals
 * were reported. The more specific events throw, so code that starts to send one under test is
 * noticed at once.
 */
using Song;
using Events;

namespace Corvane.Game.Tests.Guitar;

/// <summary>An event manager that keeps the type of every event sent.</summary>
internal sealed class RecordingEvents : EventManager
{
    /// <summary>
    /// Kept in the order sent, with repeats.
    /// </summary>
    public List<string> Sent { get; } = [];

    /// <summary>
    /// Matches the whole name, case included, and gives 0 for an event that was not sent.
    /// </summary>
    public int Count(string type) => Sent.Count(s => s == type);

    public void SendEvent(string eventType, string eventValue)
    {
        // Checked before recording: an event that carries a value fails inside the sender's call
        // and is not added.
        Assert.Equal(string.Empty, eventValue);
        Sent.Add(eventType);
    }

    public void SendEventResultGameClickRetry() => throw new NotSupportedException();

    public void SendEventResultGameClickCatalog() => throw new NotSupportedException();

    public void SendEventResultGameClickNextSong() => throw new NotSupportedException();

    public void SendGdprConsentDisplayedEvent(string screenSourceShow) => throw new NotSupportedException();

    public void SendGdprConsentAcceptedClickEvent(string screenSourceShow) => throw new NotSupportedException();

    public void SendGdprConsentDeclinedClickEvent(string screenSourceShow) => throw new NotSupportedException();

    public void SendGameStart(ISong song) => throw new NotSupportedException();

    public void SendGameAbove30Sec(ISong song) => throw new NotSupportedException();

    public void SendContentBundleDownloadStart(string url) => throw new NotSupportedException();

    public void SendContentBundleDownloadEnd(string url, float duration, bool success) => throw new NotSupportedException();

    public void SendContentConfigDownloadStart(string url) => throw new NotSupportedException();

    public void SendContentConfigDownloadEnd(string url, float duration, bool success) => throw new NotSupportedException();

    public void SendAccompanimentDownloadStart(string url) => throw new NotSupportedException();

    public void SendAccompanimentDownloadEnd(string url, float duration, bool success) => throw new NotSupportedException();

    public void EnableTrackingTransparency(bool enabled) => throw new NotSupportedException();
}
