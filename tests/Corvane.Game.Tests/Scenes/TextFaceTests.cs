using System.Text.Json;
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

    /// <summary>Lines break at plain spaces only: "Combo x4 !" with one would drop its "!" to a line of its own.</summary>
    [Fact]
    public void French_texts_hold_their_spaced_punctuation_to_the_word_with_a_no_break_space()
    {
        var loose = Translations("FR").Where(t => System.Text.RegularExpressions.Regex.IsMatch(t, "« | [!?:;»]")).ToArray();
        Assert.True(loose.Length == 0, string.Join(" | ", loose));
    }

    internal static bool Covers(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }

    private static IEnumerable<string> Translations(string language)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppHarness.AssetsPath, "Resources", "i18n", language + ".json")));
        return [.. json.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("value").GetString()!)];
    }
}
