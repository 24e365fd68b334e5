using System.Collections;
using System.Text.Json;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Brolt.Kit.DynamicView;

public sealed partial class DynamicViewSceneManager
{
    private const string SyncGroup = "default";

    private float _requestStartTime;
    private bool _shouldFetchNewViews = true;
    private bool _syncAborted;

    /// <summary>
    /// Asks the screen server for the installation's A/B test and, when it changed, for its variation and
    /// package; the completion runs once, when the exchange ends or its time budget is spent.
    /// </summary>
    public void InitDynamicView(string appID, string appKey, string installationID, Action? completion) =>
        StartRoutine(Synchronise(appID, appKey, installationID, completion));

    private float Now => (float)World.Time.UnscaledTime;

    private bool BudgetSpent => PrivateConfig.RequestTimeout < Now - _requestStartTime;

    private IEnumerator Synchronise(string appID, string appKey, string installationId, Action? completion)
    {
        this.installationID = installationId;
        _syncAborted = false;

        // Started before the steps so that a try that ends at once is judged against this run's budget.
        _requestStartTime = Now;
        var run = DownloadStep(appID, appKey).ParallelRoutine(SyncGroup);
        while (run.Count > 0 && !BudgetSpent)
        {
            yield return null;
        }

        completion?.Invoke();
    }

    private IEnumerator AbTestStep(string appID, string appKey)
    {
        for (var i = 0; i < PrivateConfig.NbOfRequestRetries; i++)
        {
            using var request = Build(WebRequest.Get(Url(DynamicViewConstants.ABTestPath, appID)), appKey, withAppId: false);
            yield return Send(request);
            if (EngineApp.Current.InternetReachability == Reachability.NotReachable || !Succeeded(request))
            {
                continue;
            }

            if (Member(request.Text, "abtest_id") is not { } id)
            {
                _syncAborted = true;
                yield break;
            }

            if (id == abtestID)
            {
                _shouldFetchNewViews = false;
            }

            abtestID = id;
            yield break;
        }
    }

    private IEnumerator VariationStep(string appID, string appKey)
    {
        yield return AbTestStep(appID, appKey);
        if (_syncAborted || abtestID.Length == 0 || !_shouldFetchNewViews)
        {
            yield break;
        }

        var body = EventBody.Json([("abtest_id", abtestID), ("installation_id", installationID), ("device_language", AndroidLocale.GetAndroidLocale() ?? "en-US")]);
        for (var i = 0; i < PrivateConfig.NbOfRequestRetries; i++)
        {
            using var request = Build(WebRequest.Post(Url(DynamicViewConstants.DynScreenPath, appID), body), appKey, withAppId: true);
            yield return Send(request);
            if (!Succeeded(request))
            {
                continue;
            }

            if (Member(request.Text, "patch_id") is not { } patch || Member(request.Text, "abtest_variation") is not { } variation)
            {
                _syncAborted = true;
                yield break;
            }

            patchID = patch;
            variationID = variation;
            yield break;
        }
    }

    private IEnumerator DownloadStep(string appID, string appKey)
    {
        yield return VariationStep(appID, appKey);
        if (_syncAborted || abtestID.Length == 0 || patchID.Length == 0 || variationID.Length == 0 || !_shouldFetchNewViews)
        {
            yield break;
        }

        var body = EventBody.Json([("patch_id", patchID)]);
        for (var i = 0; i < PrivateConfig.NbOfRequestRetries; i++)
        {
            using var request = Build(WebRequest.Post(Url(DynamicViewConstants.DynScreenDLPath, appID), body), appKey, withAppId: true);
            yield return Send(request);
            if (Succeeded(request))
            {
                Install(request.Bytes);
                yield break;
            }
        }
    }

    // A package is kept, and its ids written, only once it has installed; a bad one leaves the app as it was.
    private void Install(byte[] package)
    {
        if (_zipHandler is null || !_zipHandler.ExtractDynamicViewZip(package, AndroidLocale.GetAndroidLocale(), AndroidLocale.GetAndroidCountry()))
        {
            Log.Error("The downloaded dynamic screens package could not be installed; the installed one stays.");
            var preferences = Preferences.Current;
            patchID = preferences.GetString(DynamicViewConstants.PatchIDKey);
            abtestID = preferences.GetString(DynamicViewConstants.ABTestIDKey);
            variationID = preferences.GetString(DynamicViewConstants.VariationIDKey);
            return;
        }

        // The package is stored before its ids: ids written over an old package would have the next launch
        // install that one under them and never ask for the new one again.
        try
        {
            AtomicFile.WriteAllBytes(EngineApp.Current.PersistentDataPath + DynamicViewConstants.DynamicScreenCacheFilePath, package);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The dynamic screens package could not be stored; the next launch asks for it again: " + e.Message);
            return;
        }

        var prefs = Preferences.Current;
        prefs.SetString(DynamicViewConstants.PatchIDKey, patchID);
        prefs.SetString(DynamicViewConstants.ABTestIDKey, abtestID);
        prefs.SetString(DynamicViewConstants.VariationIDKey, variationID);
        prefs.Save();
    }

    private static string Url(string path, string appID) => (BaseApiUrl + path).Replace("{0}", appID, StringComparison.Ordinal);

    private WebRequest Build(WebRequest request, string appKey, bool withAppId)
    {
        // A body already names its type; naming it again would send the type twice, which servers refuse.
        if (request.ContentType is null)
        {
            request.SetRequestHeader("content-type", "application/json");
        }

        if (withAppId)
        {
            request.SetRequestHeader("X-App-Id", PrivateConfig.x_app_id);
        }

        request.SetRequestHeader("X-App-Version", EngineApp.Current.Version);
        request.SetRequestHeader("X-App-Key", appKey);
        request.SetRequestHeader("X-Device-Type", devicePlatform);
        request.SetRequestHeader("X-Os-Version", AndroidLocale.getSDKInt().ToString(System.Globalization.CultureInfo.InvariantCulture));
        request.SetRequestHeader("X-Idfa", AndroidAdvertisingIdUtils.GetAdvertisingId());
        request.SetRequestHeader("X-Device-Name", AndroidScreenUtils.GetAndroidDeviceFamily());
        request.SetRequestHeader("X-Sdk-Version", DynamicViewConstants.SDKVersion);
        return request;
    }

    // Sends and waits, once per frame, until the answer is in or the budget is spent.
    private IEnumerator Send(WebRequest request)
    {
        request.SendWebRequest();
        while (!request.IsDone && !BudgetSpent)
        {
            yield return null;
        }
    }

    private bool Succeeded(WebRequest request) =>
        request.IsDone && !request.IsNetworkError && !request.IsHttpError && string.IsNullOrEmpty(request.Error) && !BudgetSpent;

    // A member of a JSON object answer as text: a string as is, a number as written; null when absent or not an object.
    private static string? Member(string json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(name, out var value))
            {
                return null;
            }

            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                _ => null,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
