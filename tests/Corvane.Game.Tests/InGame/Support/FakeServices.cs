/*
 * In-memory replacements for the services a song screen depends on: analytics, the back key, the
 * song catalogue and the loader. The analytics and back key fakes keep what they receive in public
 * lists that a test reads afterwards, the catalogue answers from its constructor arguments, and
 * the loader does nothing. They share no state, so each can be set up alone.
 */
using Events;
using GlobalInput;
using GuitarScripts.Loader;
using Song;

namespace Corvane.Game.Tests.InGame;

internal sealed class FakeEventManager : EventManager
{
    /// <summary>
    /// Filled in call order by SendEvent and the three result screen clicks; the consent, download
    /// and tracking calls add nothing.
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

internal sealed class FakeGlobalInput : GlobalInputManager
{
    public List<OnBackPressedListener> Listeners { get; } = [];

    /// <summary>
    /// Reports success without checking for duplicates or using the priority, so a listener added
    /// twice needs two removals.
    /// </summary>
    public bool AddOnBackPressedListeners(OnBackPressedListener listener, GlobalInputManagerImpl.Priority priority)
    {
        Listeners.Add(listener);
        return true;
    }

    public bool RemoveOnBackPressedListeners(OnBackPressedListener listener) => Listeners.Remove(listener);
}

/// <summary>A catalogue whose first song is the tutorial song, when it has one.</summary>
internal sealed class FakeSongRepository(ISong? tutorial, params ISong[] songs) : SongRepository.SongRepository
{
    /// <summary>
    /// Builds a new list on each call, so a caller that sorts or trims its result leaves the
    /// catalogue as it was.
    /// </summary>
    public List<ISong> GetSongs() => [.. songs];

    public void Refresh()
    {
    }

    /// <summary>
    /// Compares ids, so a different instance of the tutorial song matches too. With no tutorial the
    /// left side is null, and a song that has an id answers false.
    /// </summary>
    public bool IsSongTutorial(ISong song) => tutorial?.GetId() == song.GetId();
}

/// <summary>
/// Its calls do nothing, so code that shows or hides the loader runs without one.
/// </summary>
internal sealed class FakeLoader : LoaderManager
{
    public void SetVisible(bool visible)
    {
    }

    public void ShowLoader()
    {
    }

    public void HideLoader()
    {
    }
}
