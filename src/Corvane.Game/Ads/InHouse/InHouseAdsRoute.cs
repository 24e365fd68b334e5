namespace InHouseAds;

/// <summary>
/// The router's offer of a route interstitial: the route's continuation runs exactly once, at once when no ad
/// is due, otherwise when the handler reports the ad over (closed, failed, or ads not ready).
/// </summary>
public static class InHouseAdsRoute
{
    public static void Offer(InHouseAdsManager manager, InHouseAdsDisplayHandler handler, InHouseDisplaySource source, Action continuation)
    {
        void Continue(InHouseAdsDisplayHandler closed)
        {
            closed.CloseDelegate -= Continue;
            continuation();
        }

        bool ShowAd(InHouseAdsPlacement placement)
        {
            handler.CloseDelegate += Continue;
            handler.Show(placement, source);
            return true;
        }

        if (!manager.ShowInHouseAdsIfAppropriate(ShowAd))
        {
            Continue(handler);
        }
    }
}
