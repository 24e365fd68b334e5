/*
 * Builds server keys and endpoint URLs from the engine settings on each read; nothing is cached,
 * so EngineApp.Current must be ready before a property is used. Key looks a name up under "keys.",
 * while Url joins the base address found under "hosts." to a fixed path. ApplicationGraph picks
 * one app key from here and packs the URLs, by library key, into its UrlLibrary.
 */
using Corvane.Engine.Core;

namespace GuitarApplication;

/// <summary>The graph's configuration: server keys, the project id and the endpoint table, read from the settings.</summary>
public static class ApplicationConstants
{
    public const string xAppId = "corvane";
    public const string ContentUrlLibraryKey = "content_url";
    public const string EventsUrlLibraryKey = "events_url";
    public const string PingUrlLibraryKey = "ping_url";

    /// <summary>
    /// The placeholders stay unfilled here: Url appends this text as it stands, so the user of a
    /// content URL has five values to format in.
    /// </summary>
    private const string ContentPath = "/content?g={0}&v={1}&cn={2}&t={3}&s={4}";
    private const string EventsPath = "/ev";
    private const string PingPath = "/ping";

    public static string AppKeyAndroidWw => Key("appKeyAndroidWw");

    public static string AppKeyAndroidCn => Key("appKeyAndroidCn");

    public static string AppKeyIosWw => Key("appKeyIosWw");

    public static string AppKeyIosCn => Key("appKeyIosCn");

    public static string AttributionDevKey => Key("attributionDevKey");

    public static string iOSAppStoreAppId => Key("iosAppStoreAppId");

    public static string AppGroupId => Key("appGroupId");

    public static string ContentUrlDevWw => Url("content.dev", ContentPath);

    public static string ContentUrlProdWw => Url("content.prod", ContentPath);

    /// <summary>
    /// Development has no separate Cn host, so this reads the same content.dev setting as the Ww
    /// URL.
    /// </summary>
    public static string ContentUrlDevCn => ContentUrlDevWw;

    public static string ContentUrlProdCn => Url("content.prodCn", ContentPath);

    public static string EventsUrlDevWw => Url("events.dev", EventsPath);

    public static string EventsUrlProdWw => Url("events.prod", EventsPath);

    public static string EventsUrlDevCn => EventsUrlDevWw;

    public static string EventsUrlProdCn => Url("events.prodCn", EventsPath);

    public static string PingUrlDevWw => Url("ping.dev", PingPath);

    public static string PingUrlProdWw => Url("ping.prod", PingPath);

    public static string PingUrlDevCn => PingUrlDevWw;

    public static string PingUrlProdCn => PingUrlProdWw;

    /// <summary>True when any service host is configured: then the device counts as online.</summary>
    public static bool AnyHostConfigured =>
        Hosts.Any(h => !string.IsNullOrWhiteSpace(EngineApp.Current.Settings.GetString("hosts." + h)));

    /// <summary>
    /// A name listed here counts toward AnyHostConfigured even when no URL in this class is built
    /// from it, as with the users and screens hosts.
    /// </summary>
    private static readonly string[] Hosts =
    [
        "content.dev", "content.prod", "content.prodCn", "events.dev", "events.prod", "events.prodCn", "ping.dev", "ping.prod",
        "users.dev", "users.prod", "users.prodCn", "screens.dev", "screens.prod", "screens.prodCn",
    ];

    private static string Key(string name) => EngineApp.Current.Settings.GetString("keys." + name);

    // A host is a base address ("https://content.example" or a loopback "http://127.0.0.1:5080"); none leaves the URL empty.
    private static string Url(string host, string path)
    {
        // Trimming keeps the join to one slash, since the paths begin with their own; a setting of
        // just "/" becomes empty and so gives no URL.
        var baseUrl = EngineApp.Current.Settings.GetString("hosts." + host).TrimEnd('/');
        return baseUrl.Length == 0 ? string.Empty : baseUrl + path;
    }
}
