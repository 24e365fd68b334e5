using Song;

namespace Events;

/// <summary>The app's analytics: each happening becomes one event (a type text and a value text) of the event kit.</summary>
public interface EventManager
{
    /// <summary>Sends the two texts unchanged.</summary>
    void SendEvent(string eventType, string eventValue);

    void SendEventResultGameClickRetry();

    void SendEventResultGameClickCatalog();

    void SendEventResultGameClickNextSong();

    void SendGdprConsentDisplayedEvent(string screenSourceShow);

    void SendGdprConsentAcceptedClickEvent(string screenSourceShow);

    void SendGdprConsentDeclinedClickEvent(string screenSourceShow);

    void SendGameStart(ISong song);

    void SendGameAbove30Sec(ISong song);

    void SendContentBundleDownloadStart(string url);

    void SendContentBundleDownloadEnd(string url, float duration, bool success);

    void SendContentConfigDownloadStart(string url);

    void SendContentConfigDownloadEnd(string url, float duration, bool success);

    void SendAccompanimentDownloadStart(string url);

    void SendAccompanimentDownloadEnd(string url, float duration, bool success);

    void EnableTrackingTransparency(bool enabled);
}
