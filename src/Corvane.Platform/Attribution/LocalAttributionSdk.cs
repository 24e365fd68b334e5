using System.Globalization;
using Corvane.Engine.Core;

namespace Corvane.Platform.Attribution;

/// <summary>
/// The attribution SDK of a device that reports to no one: it checks the calls' order and arguments
/// and gives the device one attribution id, made at its first start and kept in the preferences.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    internal const string AttributionIdKey = "attribution.id";

    private bool _isDebug;
    private bool _initialized;
    private string? _attributionId;

    public string? CustomerUserId { get; private set; }

    public bool IsStarted { get; private set; }

    public void SetIsDebug(bool isDebug) => _isDebug = isDebug;

    public void InitSdk(string developerKey, string storeAppId)
    {
        ArgumentNullException.ThrowIfNull(developerKey);
        ArgumentNullException.ThrowIfNull(storeAppId);
        _initialized = true;
        Trace("initialised");
    }

    public void SetCustomerUserId(string customerUserId)
    {
        CustomerUserId = customerUserId;
        Trace("customer user id set");
    }

    public void StartSdk()
    {
        if (!_initialized)
        {
            throw new InvalidOperationException("The attribution SDK must be initialised before it starts.");
        }

        var preferences = EngineApp.Current.Preferences;
        if (!preferences.HasKey(AttributionIdKey))
        {
            preferences.SetString(AttributionIdKey, NewAttributionId());
            preferences.Save();
        }

        _attributionId = preferences.GetString(AttributionIdKey);
        IsStarted = true;
        Trace("started");
    }

    public string? GetAttributionId() => IsStarted ? _attributionId : null;

    // The install's time in milliseconds and a random number, as device SDKs shape theirs.
    private static string NewAttributionId() =>
        DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture)
#pragma warning disable CA5394 // an install id only needs to differ between installs; it proves nothing
        + "-" + Random.Shared.NextInt64(1_000_000_000_000_000_000, long.MaxValue).ToString(CultureInfo.InvariantCulture);
#pragma warning restore CA5394

    private void Trace(string what)
    {
        if (_isDebug)
        {
            Log.Debug("attribution: " + what);
        }
    }
}
