using Corvane.Engine.Core;

namespace Rating;

/// <summary>
/// Opens the app's details page on the store. The store's address is a setting; with none, or offline, nothing
/// is opened and the log says why.
/// </summary>
public sealed class RatingRequestAndroid : IRatingRequest
{
    public const string StoreHostSetting = "hosts.store";
    public const string DetailsPath = "/store/apps/details?id=";

    public void RequestReview()
    {
        var app = EngineApp.Current;
        var host = app.Settings.GetString(StoreHostSetting).TrimEnd('/');
        if (host.Length == 0)
        {
            Log.Warning("No store address is configured; the rating page is not opened.");
            return;
        }

        if (!Uri.TryCreate(host + DetailsPath, UriKind.Absolute, out var page)
            || !(page.Scheme == Uri.UriSchemeHttps || (page.Scheme == Uri.UriSchemeHttp && page.IsLoopback)))
        {
            Log.Warning("The store address must be HTTPS, or plain HTTP on this machine; the rating page is not opened.");
            return;
        }

        if (app.InternetReachability == Reachability.NotReachable)
        {
            Log.Warning("The device is offline; the rating page is not opened.");
            return;
        }

        app.OpenUrl(host + DetailsPath + Uri.EscapeDataString(app.Identifier));
    }
}
