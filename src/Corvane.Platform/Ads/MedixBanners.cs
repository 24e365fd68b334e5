namespace Corvane.Platform.Ads;

/// <summary>Banners: each ad unit's banner is requested at a place and a size, appears when filled, and can be hidden, shown again or destroyed.</summary>
public sealed class MedixBanners : MedixAdFormat
{
    private readonly Dictionary<string, BannerAdView> _views = [];
    private readonly Dictionary<string, (MedixBannerPosition Position, MedixMaxAdSize Size)> _requests = [];

    internal MedixBanners(MedixSdk sdk)
        : base(sdk, "BANNER", "lowLevelBannerRequested", "lowLevelBannerDisplayed")
    {
    }

    /// <summary>Raised with the ad unit id and the banner's height in screen pixels, once it is on screen.</summary>
    public event Action<string, float>? Loaded;

    public event Action<string, string>? Failed;

    /// <summary>Whether the ad unit's banner is on screen now.</summary>
    public bool IsBannerVisible(string adUnitId) => _views.TryGetValue(adUnitId, out var view) && view.Object.ActiveSelf && !view.Object.IsDestroyed;

    public void RequestBanner(string adUnitId, MedixBannerPosition position, MedixMaxAdSize maxAdSize, string keywords, string userDataKeywords)
    {
        _requests[adUnitId] = (position, maxAdSize);
        Request(adUnitId);
    }

    public void ShowBanner(string adUnitId, bool shown)
    {
        if (_views.TryGetValue(adUnitId, out var view) && !view.Object.IsDestroyed)
        {
            view.Object.SetActive(shown);
        }
    }

    public void DestroyBanner(string adUnitId)
    {
        if (_views.Remove(adUnitId, out var view))
        {
            view.Object.Destroy();
        }

        Forget(Slot(adUnitId));
    }

    private protected override void OnLoaded(MedixAdSlot slot)
    {
        var (position, size) = _requests.TryGetValue(slot.AdUnitId, out var request) ? request : (MedixBannerPosition.BottomCenter, MedixMaxAdSize.Banner320x50);
        if (_views.Remove(slot.AdUnitId, out var old))
        {
            old.Object.Destroy();
        }

        var view = BannerAdView.Create(Sdk.Overlay, slot.AdUnitId, new BannerAdView
        {
            Creative = slot.Creative!,
            Size = BannerAdView.Measure(size),
            Position = position,
        });
        _views[slot.AdUnitId] = view;
        view.Object.SetActive(true);

        // On screen from now on: it no longer counts as a loaded ad waiting to expire.
        slot.State = MedixSlotState.Showing;
        Loaded?.Invoke(slot.AdUnitId, view.HeightInPixels);
        Displayed(slot);
    }

    private protected override void OnFailed(MedixAdSlot slot, string error) => Failed?.Invoke(slot.AdUnitId, error);

    private protected override void OnExpired(MedixAdSlot slot)
    {
    }
}
