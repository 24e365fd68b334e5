namespace Ads;

/// <summary>The editor's stand-in for an ad on screen.</summary>
public interface IFakeEditorAdView
{
    event Action<IFakeEditorAdView>? OnClose;

    void SetVisibility(bool visible);
}
