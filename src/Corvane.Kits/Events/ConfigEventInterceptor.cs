using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brolt.Kit.EventKit;

/// <summary>Puts the "configs" column on every event: the entries of all its providers, asked anew each time.</summary>
public sealed class ConfigEventInterceptor : EventInterceptor
{
    private static readonly JsonSerializerOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<EventColumnAdditionalDataProvider> _eventAppConfigProviders = [];

    public void AddConfigProvider(EventColumnAdditionalDataProvider provider) => _eventAppConfigProviders.Add(provider);

    public void Intercept(Event.Builder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Put("configs", JsonSerializer.Serialize(Configs(), JsonOptions));
    }

    private List<Dictionary<string, string>> Configs()
    {
        var result = new List<Dictionary<string, string>>();
        foreach (var provider in _eventAppConfigProviders)
        {
            foreach (var config in provider.GetAppConfigs())
            {
                if (config.Count == 0)
                {
                    continue;
                }

                if (!config.TryGetValue("key", out var key))
                {
                    throw new InvalidOperationException("Config should contains \"key\". " + Describe(config));
                }

                if (!config.ContainsKey("value"))
                {
                    throw new InvalidOperationException("Config should contains \"value\". " + Describe(config));
                }

                if (result.Exists(known => known["key"] == key))
                {
                    throw new InvalidOperationException("Config with key " + key + " duplicated");
                }

                result.Add(config);
            }
        }

        return result;
    }

    // {"name" : "value", ...}, as the error messages show a dictionary.
    private static string Describe(Dictionary<string, string> config) =>
        "{" + string.Join(", ", config.Select(entry => "\"" + entry.Key + "\" : \"" + entry.Value + "\"")) + "}";
}
