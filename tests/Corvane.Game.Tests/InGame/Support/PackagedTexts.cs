using System.Text.Json;

namespace Corvane.Game.Tests.InGame;

/// <summary>The game's packaged texts of one language; a key it lacks fails the test that asks for it.</summary>
internal static class PackagedTexts
{
    public static Func<string, string> Of(string language)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppHarness.AssetsPath, "Resources", "i18n", language + ".json")));
        var texts = document.RootElement.GetProperty("items").EnumerateArray()
            .ToDictionary(item => item.GetProperty("key").GetString()!, item => item.GetProperty("value").GetString()!);
        return key => texts.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"No {language} text for \"{key}\".");
    }
}
