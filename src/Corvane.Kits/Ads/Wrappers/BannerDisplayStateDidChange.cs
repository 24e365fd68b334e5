namespace BroltKits.BaseAds;

/// <summary>A banner was shown or hidden; the height is the one the service reported with the last loaded banner.</summary>
public delegate void BannerDisplayStateDidChange(PlacementDisplayState newDisplayState, float bannerHeight);
