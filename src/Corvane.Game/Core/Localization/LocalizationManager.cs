using System.Text.Json;
using Corvane.Engine.Assets;
using Corvane.Engine.Core;
using Utils;

namespace i18n;

/// <summary>
/// Texts by key in the device's language, falling back to English and then to the key itself.
/// The language files are "i18n/" and the upper-case language code, such as "i18n/FR", among the packaged resources.
/// </summary>
public sealed class LocalizationManager
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private Dictionary<string, string> _localizedText = [];
    private Dictionary<string, string> _defaultLocalizedText = [];

    /// <summary>Loads the texts of the device's language at once.</summary>
    public LocalizationManager() => LoadLocalizedText(DeviceLocale.Current().SystemLanguage);

    public void LoadLocalizedText(SystemLanguage language)
    {
        while (true)
        {
            _localizedText = [];
            _defaultLocalizedText = [];
            var text = LoadFile(language);
            if (text is null)
            {
                if (language == SystemLanguage.English)
                {
                    Log.Warning("Cannot find file!");
                    return;
                }
                Log.Warning("Cannot find file! Using English");
                language = SystemLanguage.English;
                continue;
            }

            AddItems(_localizedText, text);
            if (language == SystemLanguage.English)
            {
                _defaultLocalizedText = _localizedText;
                return;
            }
            if (LoadFile(SystemLanguage.English) is { } english)
            {
                AddItems(_defaultLocalizedText, english);
            }
            return;
        }
    }

    public string GetLocalizedValue(string key) =>
        _localizedText.TryGetValue(key, out var text) || _defaultLocalizedText.TryGetValue(key, out text) ? text : key;

    private static string? LoadFile(SystemLanguage language) =>
        Resources.LoadText("i18n/" + LanguageHelper.GetISOCodeForLanguage(language));

    /// <summary>The packaged files keep their form; one that does not fails the manager's construction.</summary>
    private static void AddItems(Dictionary<string, string> table, string json)
    {
        var data = JsonSerializer.Deserialize<LocalizationData>(json, JsonOptions);
        foreach (var item in data?.items ?? throw new InvalidDataException("A language file has no \"items\"."))
        {
            if (item?.key is null || item.value is null)
            {
                throw new InvalidDataException("A language file has an item without its key or value.");
            }
            if (!table.TryAdd(item.key, item.value))
            {
                throw new InvalidDataException($"A language file repeats the key \"{item.key}\".");
            }
        }
    }
}
