using Corvane.Engine.Core;

namespace Rating;

/// <summary>Opens the app's details page on the store. The store's address is a setting; with none nothing is opened.</summary>
public sealed class RatingRequestAndroid : IRatingRequest
{
    public const string StoreHostSetting = "hosts.store";
    public const string DetailsPath = "/store/apps/details?id=";

    public void RequestReview()
    {
        var host = EngineApp.Current.Settings.GetString(StoreHostSetting).TrimEnd('/');
        if (host.Length == 0)
        {
            Log.Warning("No store address is configured; the rating page is not opened.");
            return;
        }

        EngineApp.Current.OpenUrl(host + DetailsPath + Uri.EscapeDataString(EngineApp.Current.Identifier));
    }
}
