namespace Brolt.Kit.BaseKit.Network;

/// <summary>Endpoint addresses by key; which of an endpoint's four addresses is fixed when the library is made.</summary>
public sealed class UrlLibrary
{
    private readonly Dictionary<string, UrlPack> _managedUrls;
    private readonly bool _prod;
    private readonly bool _wwConfig;

    /// <param name="managedUrls">Kept as it is, not copied; none makes an empty table.</param>
    public UrlLibrary(Dictionary<string, UrlPack>? managedUrls, bool prod, bool wwConfig)
    {
        _managedUrls = managedUrls ?? [];
        _prod = prod;
        _wwConfig = wwConfig;
    }

    /// <summary>Adds the pack unless the key has one already; the first pack stays.</summary>
    public void AddManagedUrl(string urlKey, UrlPack urls) => _managedUrls.TryAdd(urlKey, urls);

    public string GetUrl(string urlKey)
    {
        if (!_managedUrls.TryGetValue(urlKey, out var urls))
        {
            throw new Exception("Unknown ManagedUrl key - " + _managedUrls.GetType());
        }
        return (_prod, _wwConfig) switch
        {
            (true, true) => urls.WwProdUrl,
            (true, false) => urls.CnProdUrl,
            (false, true) => urls.WwDevUrl,
            (false, false) => urls.CnDevUrl,
        };
    }
}
