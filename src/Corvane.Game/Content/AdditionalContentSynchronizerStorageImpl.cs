/*
 * Stores the applied configuration version and the two marks of the last full success, each in its
 * own file and written independently. The controller reads the marks to decide whether to ask for
 * a configuration, so their defaults must lead to asking. Times are turned into UTC on both
 * writing and reading.
 */
using Corvane.Kits.Storage;

namespace AdditionalContent;

/// <summary>Three one-value files; one that is missing or cannot be read gives its default. A write failure reaches the caller.</summary>
public sealed class AdditionalContentSynchronizerStorageImpl : AdditionalContentSynchronizerStorage
{
    public const string CurrentConfigVersionFileName = "/current_config_version";
    public const string LastSuccessfulSyncTimeFileName = "/last_successful_sync_time";
    public const string LastSuccessfulAppVersionFileName = "/last_successful_app_version";

    /// <summary>
    /// So far back that the time elapsed since then exceeds the controller's 36 hours.
    /// </summary>
    public static readonly DateTime NeverSynchronized = DateTime.UnixEpoch;

    private readonly LocalValueFile<string> _configVersion = LocalValueFiles.String(CurrentConfigVersionFileName);
    private readonly LocalValueFile<DateTime> _syncTime = LocalValueFiles.DateTime(LastSuccessfulSyncTimeFileName);
    private readonly LocalValueFile<string> _appVersion = LocalValueFiles.String(LastSuccessfulAppVersionFileName);

    public string ReadCurrentConfigVersion() => _configVersion.ReadOr(string.Empty) ?? string.Empty;

    public void WriteCurrentConfigVersion(string version) => _configVersion.Write(version);

    public void WriteLastSuccessfulSyncUtcTime(DateTime time) => _syncTime.Write(time.ToUniversalTime());

    public DateTime ReadLastSuccessfulSyncUtcTime()
    {
        if (!_syncTime.TryRead(out var time))
        {
            return NeverSynchronized;
        }

        // Subtracting two DateTime values ignores their Kind, so the time must be UTC before the
        // controller compares it with its clock. In a zone two hours ahead, a local 12:00 becomes
        // 10:00 UTC; an unspecified 12:00 is taken as 12:00 UTC, since that is how it was written.
        return time.Kind switch
        {
            DateTimeKind.Local => time.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Utc),
            _ => time,
        };
    }

    public void WriteLastSuccessfulSyncAppVersion(string version) => _appVersion.Write(version);

    public string ReadLastSuccessfulSyncAppVersion() => _appVersion.ReadOr(string.Empty) ?? string.Empty;
}
