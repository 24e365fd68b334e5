using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Game.Tests.Scenes;

/// <summary>Every text the game can show, chord names with their ♯, ♭ and ° among them, has its glyphs in every packaged face.</summary>
public class TextFaceTests
{
    [Fact]
    public void Every_chord_name_and_translated_text_has_a_glyph_in_each_face_labels_draw_with()
    {
        var fonts = new FontLibrary(Path.Combine(AppHarness.AssetsPath, "Fonts"));
        var texts = ChordMap.Map.Values.Select(c => c.Chord.GetName()).Concat(Translations("EN")).Concat(Translations("FR")).ToArray();
        Assert.Contains(texts, t => t.Contains('♯', StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains('♭', StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains('°', StringComparison.Ordinal));

        foreach (var (face, typeface) in new[] { ("regular", fonts.Regular), ("bold", fonts.Bold) })
        {
            var missing = texts.Where(t => !Covers(typeface, t.Replace("\n", string.Empty, StringComparison.Ordinal))).Distinct().ToArray();
            Assert.True(missing.Length == 0, $"{face} face lacks glyphs for: {string.Join(" | ", missing.Take(10))}");
        }
    }

    /// <summary>
    /// Lines break at plain spaces only: "Combo x4 !" with one would drop its "!" to a line of its own, and
    /// "2 139" would split a number across two lines. The designed screens' French texts are held to it too.
    /// </summary>
    [Fact]
    public void French_texts_hold_their_spaced_punctuation_and_number_groups_together_with_no_break_spaces()
    {
        var loose = Translations("FR").Concat(FrenchScreenTexts())
            .Where(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"« | [!?:;»]|\d \d{3}\b")).Distinct().ToArray();
        Assert.True(loose.Length == 0, string.Join(" | ", loose));
    }

    internal static bool Covers(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }

    // Every string of the built-in screen package's French layouts, one zip inside another.
    private static List<string> FrenchScreenTexts()
    {
        var package = Convert.FromBase64String(File.ReadAllText(Path.Combine(AppHarness.AssetsPath, "Resources", "DynamicScreens", "DefaultZip.txt")));
        using var outer = new ZipArchive(new MemoryStream(package));
        var texts = new List<string>();
        foreach (var layout in outer.Entries.Where(e => e.Name.EndsWith("_fr.zip", StringComparison.Ordinal)))
        {
            using var inner = new ZipArchive(layout.Open());
            foreach (var entry in inner.Entries.Where(e => e.Name.EndsWith(".json", StringComparison.Ordinal)))
            {
                using var stream = entry.Open();
                Strings(JsonNode.Parse(stream), texts);
            }
        }

        Assert.NotEmpty(texts);
        return texts;
    }

    private static void Strings(JsonNode? node, List<string> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, value) in o)
                {
                    Strings(value, into);
                }

                break;
            case JsonArray a:
                foreach (var value in a)
                {
                    Strings(value, into);
                }

                break;
            case JsonValue v when v.TryGetValue<string>(out var text):
                into.Add(text);
                break;
        }
    }

    private static IEnumerable<string> Translations(string language)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppHarness.AssetsPath, "Resources", "i18n", language + ".json")));
        return [.. json.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("value").GetString()!)];
    }
}
