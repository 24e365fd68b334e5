using Ads;
using GuitarApplication;
using GuitarScripts.Loader;
using InHouseAds;
using Utils;

/// <summary>
/// The app services the screens glue leans on: the ads, and the app's loading overlay, which the graph
/// hands out.
/// </summary>
public sealed class DynamicScreenHelperAddOnImpl : DynamicScreenHelperAddOn
{
    private readonly ExternalAdsWrapper _externalAdsWrapper;
    private readonly InHouseAdsManager _inHouseAdsManager;
    private readonly LoaderManager? _loaderManager;

    public DynamicScreenHelperAddOnImpl(ExternalAdsWrapper externalAdsWrapper, InHouseAdsManager inHouseAdsManager)
        : this(externalAdsWrapper, inHouseAdsManager, null)
    {
    }

    /// <param name="loaderManager">The overlay to drive; none takes the application graph's at each call.</param>
    internal DynamicScreenHelperAddOnImpl(ExternalAdsWrapper externalAdsWrapper, InHouseAdsManager inHouseAdsManager, LoaderManager? loaderManager)
    {
        Precondition.CheckNotNull(externalAdsWrapper);
        Precondition.CheckNotNull(inHouseAdsManager);
        _externalAdsWrapper = externalAdsWrapper;
        _inHouseAdsManager = inHouseAdsManager;
        _loaderManager = loaderManager;
    }

    public ExternalAdsWrapper ExternalAdsWrapper => _externalAdsWrapper;

    public InHouseAdsManager InHouseAdsManager => _inHouseAdsManager;

    public void ShowLoader() => Loader()?.ShowLoader();

    public void HideLoader() => Loader()?.HideLoader();

    private LoaderManager? Loader() => _loaderManager ?? ApplicationGraph.GetLoaderManager();
}
