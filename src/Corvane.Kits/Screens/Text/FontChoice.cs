using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The font a text view's keys ask for: a typeface (null keeps the template's) and a style.</summary>
public sealed record FontChoice(SKTypeface? Typeface, bool Bold, bool Italic)
{
    /// <summary>Reads "fontType", "systemFontStyle", "systemFontWeight" and "otherFontName".</summary>
    public static FontChoice Read(ViewDescription description, ViewElements elements)
    {
        switch (description.Text("fontType"))
        {
            case "system" when description.Has("systemFontStyle"):
                var style = description.Text("systemFontStyle");
                return new FontChoice(elements.iOSSystemRegularFont, style == "bold", style == "italic");
            case "system":
                return new FontChoice(elements.FontOfWeight(description.Text("systemFontWeight")), false, false);
            case "other" when description.Text("otherFontName") is { Length: > 0 } name:
                return Other(name);
            default:
                return new FontChoice(null, false, false);
        }
    }

    // "Family-Style": the family from the system, the style from the words in the second part.
    private static FontChoice Other(string name)
    {
        var parts = name.Split('-');
        if (parts.Length == 1)
        {
            return new FontChoice(SKTypeface.FromFamilyName(name), false, false);
        }

        var style = parts[1];
        var bold = style.Contains("Bold", StringComparison.Ordinal);
        var italic = style.Contains("Italic", StringComparison.Ordinal) || style.Contains("Oblique", StringComparison.Ordinal);
        var slant = italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        var weight = bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal;
        return new FontChoice(SKTypeface.FromFamilyName(parts[0], weight, SKFontStyleWidth.Normal, slant), bold, italic);
    }
}
