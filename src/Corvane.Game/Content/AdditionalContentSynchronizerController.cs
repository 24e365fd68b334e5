/*
 * Decides whether the remote configuration is due and records what a run has achieved.
 * ShouldUpdateRawConfig compares the stored marks with the app version and the clock;
 * SetCurrentRawConfig and SetAdditionalPatchData pass results on to the storage and the provider.
 * MarkSuccessfulSync renews the marks that the next decision reads, so it belongs at the end of a
 * run in which both the configuration and the bundle succeeded.
 */
using Song;
using Utils;

namespace AdditionalContent;

/// <summary>The synchroniser's decisions and writes, apart from its requests.</summary>
public sealed class AdditionalContentSynchronizerController
{
    public const double MinNumberOfHoursBetweenTwoSync = 36;

    private readonly AdditionalContentSynchronizerStorage _storage;
    private readonly AdditionalContentProvider _provider;
    private readonly Func<DateTime> _utcNow;
    private readonly Func<string> _appVersion;

    public AdditionalContentSynchronizerController(AdditionalContentSynchronizerStorage storage, AdditionalContentProvider provider, Func<DateTime> utcNow, Func<string> appVersion)
    {
        Precondition.CheckNotNull(storage);
        Precondition.CheckNotNull(provider);
        Precondition.CheckNotNull(utcNow);
        Precondition.CheckNotNull(appVersion);
        _storage = storage;
        _provider = provider;
        _utcNow = utcNow;
        _appVersion = appVersion;
    }

    public string AppVersion => _appVersion();

    public string GetCurrentConfigVersion() => _storage.ReadCurrentConfigVersion();

    public string GetLastSyncAppVersion() => _storage.ReadLastSuccessfulSyncAppVersion();

    /// <summary>A new app version always asks again; otherwise only once 36 hours have passed since the last full success.</summary>
    public bool ShouldUpdateRawConfig()
    {
        if (!string.Equals(GetLastSyncAppVersion(), AppVersion, StringComparison.Ordinal))
        {
            return true;
        }

        // A clock set back gives a negative span, which counts as 0. The comparison is strict:
        // 36.0 hours gives false, 36.5 gives true.
        var hours = Math.Max(0, (_utcNow() - _storage.ReadLastSuccessfulSyncUtcTime()).TotalHours);
        return hours > MinNumberOfHoursBetweenTwoSync;
    }

    /// <summary>Applies a configuration: its version first, then the song order and the new songs.</summary>
    public void SetCurrentRawConfig(RawConfig config)
    {
        _storage.WriteCurrentConfigVersion(config.GetConfigVersion());
        _provider.SetSongsOrder(config.GetSongsOrder());
        _provider.SetNewSongs(config.GetNewSongs());
    }

    public void SetAdditionalPatchData(PatchDataList list, Action<bool> completion) => _provider.SetAdditionalPatchData(list, completion);

    public void MarkSuccessfulSync()
    {
        // Time first, version second: if the version cannot be written after an app update, the
        // old one stays stored and the next launch asks again.
        _storage.WriteLastSuccessfulSyncUtcTime(_utcNow());
        _storage.WriteLastSuccessfulSyncAppVersion(AppVersion);
    }
}
