/*
 * Runs the launch synchronisation as a routine, in steps that each depend on the one before.
 * OnCreate must have built the controller before Synchronize is called; Synchronize then stores
 * its arguments in fields that the fetches read and starts Run. Run fetches and applies the
 * configuration if it is due, fetches the bundle under the resulting configuration version, hands
 * its songs to the provider and marks the run. Fetches return their result through a Result
 * object, left null on failure, and errors go through Report.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Brolt.Kit.BaseKit.Network;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Events;
using Song;

namespace AdditionalContent;

/// <summary>
/// One synchronisation a launch: the remote configuration (catalogue order and new songs) when the app version
/// changed or 36 hours passed since the last full success, then the content bundle of extra songs, which the
/// engine's bundle cache keeps while the configuration version stays the same. A failure is reported and the run
/// goes on; the continuation is always called, once, at the end.
/// </summary>
public sealed class AdditionalContentSynchronizerImpl : SceneComponent, AdditionalContentSynchronizer
{
    public const string PatchDataConfigContentName = "patch-data-config-{0}-{1}.json";
    public const string AssetBundleContentName = "asset-bundle-{0}-{1}-{2}";
    public const string BundleCacheName = "additional-asset-bundle";
    public const string PatchDataListAsset = "patch-data-list";
    /// <summary>
    /// The same text as in ExternalAccompanimentDownloaderImpl, so listeners receive both kinds of
    /// failure under one event type and only the message tells them apart.
    /// </summary>
    public const string ErrorEventType = "accompaniment_downloader_error";
    public const int WaitConfigTimeout = 5;
    public const int WaitAssetBundleTimeout = 6;
    public const int TotalTimeout = 30;
    private const float ProviderPollSeconds = 0.25f;
    private static readonly CompositeFormat ConfigName = CompositeFormat.Parse(PatchDataConfigContentName);
    private static readonly CompositeFormat BundleName = CompositeFormat.Parse(AssetBundleContentName);

    private AdditionalContentSynchronizerController _controller = null!;
    private EventManager _eventManager = null!;
    private string _contentUrl = string.Empty;
    private bool _androidRuntime;
    private bool _wwConfig;

    /// <summary>The provider the results go to; set before the component is first activated.</summary>
    public AdditionalContentProvider? contentProvider { get; set; }

    public void Synchronize(Action continuation, EventManager eventManager, string contentBaseUrl, bool androidRuntime, bool wwConfig)
    {
        // Run reads these fields while it is under way, so they must be set before it starts and
        // stay unchanged until it ends.
        _eventManager = eventManager;
        _contentUrl = contentBaseUrl;
        _androidRuntime = androidRuntime;
        _wwConfig = wwConfig;
        StartRoutine(Run(continuation, _controller.ShouldUpdateRawConfig()));
    }

    protected override void OnCreate() =>
        _controller = new AdditionalContentSynchronizerController(
            new AdditionalContentSynchronizerStorageImpl(),
            contentProvider ?? throw new InvalidOperationException("A content provider must be given to the content synchronizer"),
            () => DateTime.UtcNow,
            () => EngineApp.Current.Version);

    private string Platform => _androidRuntime ? "android" : "ios";

    private string Distribution => _wwConfig ? "ww" : "cn";

    private IEnumerator Run(Action continuation, bool updateConfig)
    {
        var continued = false;
        try
        {
            // The version last applied. Apply replaces it when a new configuration is saved;
            // otherwise the bundle is fetched under the stored one.
            var current = _controller.GetCurrentConfigVersion();
            var configObtained = false;
            if (updateConfig)
            {
                var config = new Result<RawConfig>();
                yield return FetchConfig(config);
                if (config.Value is { } raw)
                {
                    configObtained = Apply(raw, ref current);
                }
            }

            var list = new Result<PatchDataList>();
            yield return FetchBundle(current, list);
            var provided = false;
            if (list.Value is { } songs)
            {
                // Null means no answer yet. The provider may call back before this call returns,
                // and then the loop is skipped; otherwise the routine looks again every quarter of
                // a second, so the provider must answer for the run to go on.
                bool? answer = null;
                _controller.SetAdditionalPatchData(songs, success => answer = success);
                while (answer is null)
                {
                    yield return new WaitRealSeconds(ProviderPollSeconds);
                }

                provided = answer.Value;
            }

            // A run that did not ask for the configuration leaves the marks alone, so the 36 hours
            // are not prolonged: after a full success at hour 0, a launch at hour 20 fetches only
            // the bundle, and one at hour 37 asks for the configuration again.
            if (configObtained && provided)
            {
                Write("the synchronisation marks", _controller.MarkSuccessfulSync);
            }

            // Set before the call, so that an exception thrown by the continuation itself does not
            // make the finally block call it a second time.
            continued = true;
            continuation();
        }
        finally
        {
            // Whatever went wrong, the launch waiting on this run goes on.
            if (!continued)
            {
                continuation();
            }
        }
    }

    private IEnumerator FetchConfig(Result<RawConfig> result)
    {
        // For Android and the "ww" distribution this gives "patch-data-config-android-ww.json".
        // The app version is not in this name; it goes in the URL as the content version.
        var name = string.Format(CultureInfo.InvariantCulture, ConfigName, Platform, Distribution);
        var version = _controller.AppVersion;
        // The URL is built inside the delegate, so each call of it gets a new salt and token.
        var request = new WebRequestRetryWrapper(
            () => WebRequest.Get(AdditionalContentEndPoint.GenerateUrl(_contentUrl, AdditionalContentEndPoint.ContentGroup.Config, version, name)),
            null,
            WaitConfigTimeout,
            TotalTimeout);
        yield return request.SendWebRequest();
        var status = request.requestStatus;
        var config = status == RequestErrorStatus.None ? RawConfig.MapDataToRawConfig(request.Request.Text) : null;
        if (config is null)
        {
            // A null configuration has two causes: the request failed, or it succeeded with text
            // that could not be mapped. Only the first has a request error to quote.
            var error = status == RequestErrorStatus.None ? "The configuration is not readable." : request.Request.Error;
            Report("Config file downloading is not done. Status : " + status + " -  Error : " + error);
        }

        request.Request.Dispose();
        result.Value = config;
    }

    private IEnumerator FetchBundle(string configVersion, Result<PatchDataList> result)
    {
        var name = string.Format(CultureInfo.InvariantCulture, BundleName, Platform, Distribution, _controller.AppVersion);
        var version = _controller.AppVersion;
        // A new configuration version gives a new cache version, which is what makes the engine
        // fetch the bundle again instead of using the cached one.
        var cacheVersion = CacheVersion(configVersion);
        var request = new WebRequestRetryWrapper(
            () => WebRequest.GetAssetBundle(AdditionalContentEndPoint.GenerateUrl(_contentUrl, AdditionalContentEndPoint.ContentGroup.AssetBundle, version, name), BundleCacheName, cacheVersion),
            null,
            WaitAssetBundleTimeout,
            TotalTimeout);
        yield return request.SendWebRequest();
        var bundle = request.requestStatus == RequestErrorStatus.None ? request.Request.AssetBundle : null;
        if (bundle is null)
        {
            Report("Asset bundle file downloading has failed. Status : " + request.requestStatus + " error : " + request.Request.Error);
            request.Request.Dispose();
            yield break;
        }

        request.Request.Dispose();
        // Without this text the step ends with no result and no report; the run goes on but is not
        // marked as successful.
        if (bundle.LoadText(PatchDataListAsset) is not { } text)
        {
            yield break;
        }

        try
        {
            // If parsing throws, the assignment does not happen and the result stays null, so no
            // songs reach the provider.
            result.Value = PatchDataList.Parse(text, bundle.LoadText);
        }
        catch (InvalidDataException e)
        {
            Report("The content bundle's song list is not readable: " + e.Message);
        }
    }

    /// <summary>The bundle cache's version for a configuration version: the same version always finds the same cached bundle.</summary>
    public static Hash128 CacheVersion(string configVersion)
    {
        // Changing this computation changes the version of bundles already cached, and they would
        // no longer be found.
        using var hasher = System.Security.Cryptography.SHA256.Create();
        return Hash128.Compute(AdditionalContentEndPoint.B64EncodedSha256Hash(configVersion, hasher, new UTF8Encoding(false)));
    }

    /// <summary>Applies a configuration that is new for this app version or this configuration; true when the step succeeded.</summary>
    private bool Apply(RawConfig config, ref string current)
    {
        // Compared with the app version of the last full success, so after an update from 1.4 to
        // 1.5 a configuration is applied even if its version is the same. An unchanged one still
        // returns true, which lets the run renew its marks.
        var changed = !string.Equals(_controller.AppVersion, _controller.GetLastSyncAppVersion(), StringComparison.Ordinal)
            || !string.Equals(current, config.GetConfigVersion(), StringComparison.Ordinal);
        if (!changed)
        {
            return true;
        }

        if (!Write("the configuration", () => _controller.SetCurrentRawConfig(config)))
        {
            return false;
        }

        // Only after a successful write, so that FetchBundle uses the new version just when the
        // configuration was saved.
        current = config.GetConfigVersion();
        return true;
    }

    /// <summary>A failed write is reported and the run goes on, without counting as a success.</summary>
    private bool Write(string what, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Other exceptions are not caught here: they end the run, and the finally block in Run
            // still calls the continuation.
            Report("Could not save " + what + ": " + e.Message);
            return false;
        }
    }

    private void Report(string message)
    {
        Log.Error(message);
        _eventManager.SendEvent(ErrorEventType, message);
    }

    /// <summary>
    /// Carries a fetch's result back to Run, since an iterator method cannot have ref or out
    /// parameters.
    /// </summary>
    private sealed class Result<T>
        where T : class
    {
        public T? Value { get; set; }
    }
}
