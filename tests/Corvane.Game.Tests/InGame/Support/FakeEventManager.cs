/*
 * Keeps analytics events in memory as type and value pairs, in call order, for tests to count or
 * match. Game events carry the song's id as their value, and result screen clicks are stored under
 * short fixed types. Consent, content download and tracking calls leave no entry.
 */
using Events;
using Song;

namespace Corvane.Game.Tests.InGame;

internal sealed class FakeEventManager : EventManager
{
    /// <summary>
    /// The auto-play allocation test compares this count before and after a frame and excuses the
    /// frame's allocations when it grew, so recording a further kind of event here widens that
    /// exemption.
    /// </summary>
    public List<(string Type, string Value)> Sent { get; } = [];

    public void SendEvent(string eventType, string eventValue) => Sent.Add((eventType, eventValue));

    public void SendEventResultGameClickRetry() => Sent.Add(("retry", string.Empty));

    public void SendEventResultGameClickCatalog() => Sent.Add(("catalog", string.Empty));

    public void SendEventResultGameClickNextSong() => Sent.Add(("next", string.Empty));

    public void SendGdprConsentDisplayedEvent(string screenSourceShow)
    {
    }

    public void SendGdprConsentAcceptedClickEvent(string screenSourceShow)
    {
    }

    public void SendGdprConsentDeclinedClickEvent(string screenSourceShow)
    {
    }

    public void SendGameStart(ISong song) => Sent.Add(("game_start", song.GetId()));

    public void SendGameAbove30Sec(ISong song) => Sent.Add(("game_above_30_sec", song.GetId()));

    public void SendContentBundleDownloadStart(string url)
    {
    }

    public void SendContentBundleDownloadEnd(string url, float duration, bool success)
    {
    }

    public void SendContentConfigDownloadStart(string url)
    {
    }

    public void SendContentConfigDownloadEnd(string url, float duration, bool success)
    {
    }

    public void SendAccompanimentDownloadStart(string url)
    {
    }

    public void SendAccompanimentDownloadEnd(string url, float duration, bool success)
    {
    }

    public void EnableTrackingTransparency(bool enabled)
    {
    }
}
