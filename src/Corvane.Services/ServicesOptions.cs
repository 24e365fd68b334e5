using Corvane.Services.Content;
using Corvane.Services.Events;
using Corvane.Services.Screens;
using Corvane.Services.Store;
using Corvane.Services.Users;

namespace Corvane.Services;

/// <summary>The section "Services" of the configuration: shared keys, folders and limits of the five services.</summary>
internal sealed class ServicesOptions
{
    public const string Section = "Services";

    /// <summary>Where users, logs and the outbox live; empty means the user's local application data folder.</summary>
    public string DataFolder { get; set; } = string.Empty;

    public long MaxRequestBodyBytes { get; set; } = 1024 * 1024;

    /// <summary>The server application keys by name, as the game's builds carry them.</summary>
    public Dictionary<string, string> AppKeys { get; set; } = [];

    /// <summary>Project ids that may use the session and users services.</summary>
    public List<string> AppIds { get; set; } = [];

    public ContentOptions Content { get; set; } = new();

    public EventsDemoOptions EventsDemo { get; set; } = new();

    /// <summary>The keys the event service takes: the builds', and the events demo's when it has one.</summary>
    public IReadOnlyDictionary<string, string> EventAppKeys => EventsDemo.AppKey.Length == 0
        ? AppKeys
        : new Dictionary<string, string>(AppKeys) { [EventsDemoOptions.KeyName] = EventsDemo.AppKey };

    /// <summary>The project ids the session service takes: the app's, and the events demo's when it has one.</summary>
    public IEnumerable<string> SessionAppIds => EventsDemo.AppId.Length == 0 ? AppIds : [.. AppIds, EventsDemo.AppId];

    public UserOptions Users { get; set; } = new();

    public ScreenOptions Screens { get; set; } = new();

    public StoreOptions Store { get; set; } = new();

    /// <summary>Reads and checks the section; folders come back as full paths.</summary>
    public static ServicesOptions Read(IConfiguration configuration)
    {
        var options = configuration.GetSection(Section).Get<ServicesOptions>() ?? new ServicesOptions();
        if (options.AppKeys.Count == 0 || options.AppKeys.Values.Any(string.IsNullOrWhiteSpace))
        {
            throw new ConfigurationException("Services:AppKeys must name at least one non-empty key.");
        }

        if (options.AppIds.Count == 0 || options.AppIds.Any(string.IsNullOrWhiteSpace))
        {
            throw new ConfigurationException("Services:AppIds must name at least one project id.");
        }

        if (!Guid.TryParseExact(options.Content.Key, "D", out _))
        {
            throw new ConfigurationException("Services:Content:Key must be a GUID in its hyphenated form.");
        }

        options.DataFolder = Path.GetFullPath(options.DataFolder.Length > 0
            ? options.DataFolder
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "corvane-services"));
        options.Content.Folder = Path.GetFullPath(options.Content.Folder);
        options.Screens.Folder = Path.GetFullPath(options.Screens.Folder);
        return options;
    }

    public string DataFile(string name) => Path.Combine(DataFolder, name);
}
