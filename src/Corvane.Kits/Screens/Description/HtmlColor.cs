using System.Globalization;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>Colour texts of the descriptions: "#RRGGBB" or "#RRGGBBAA".</summary>
public static class HtmlColor
{
    public static readonly SKColor OpaqueBlack = new(0, 0, 0, 255);

    public static bool TryParse(string? text, out SKColor color)
    {
        color = SKColors.Transparent;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        color = text.Length == 7
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>The background rule of layouts and slides: a parsable text longer than six characters, else opaque black.</summary>
    public static SKColor BackgroundOrBlack(string? text) =>
        text is { Length: > 6 } && TryParse(text, out var color) ? color : OpaqueBlack;
}
