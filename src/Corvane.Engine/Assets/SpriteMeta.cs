/*
 * Builds a sprite covering the whole image and applies the border, pivot and scale found in
 * optional JSON text, falling back to a plain sprite when that text is blank or malformed.
 */
using System.Numerics;
using System.Text.Json;
using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>Reads a sprite's sidecar: {"border":[left,bottom,right,top], "pivot":[x,y], "pixelsPerUnit":100}.</summary>
internal static class SpriteMeta
{
    public static Sprite Apply(string name, SKImage image, string? json)
    {
        var full = new SKRectI(0, 0, image.Width, image.Height);
        if (string.IsNullOrWhiteSpace(json))
        {
            return new Sprite(name, image, full);
        }

        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var border = default(SKRectI);
            // An array of another length is skipped and the border stays empty, but a value that
            // is no array throws InvalidOperationException, which the catch below turns into a
            // sprite without any sidecar settings.
            if (root.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
            {
                // Stored left, bottom, right, top; kept as left, top, right, bottom.
                border = new SKRectI(b[0].GetInt32(), b[3].GetInt32(), b[2].GetInt32(), b[1].GetInt32());
            }

            var pivot = new Vector2(0.5f, 0.5f);
            if (root.TryGetProperty("pivot", out var p) && p.GetArrayLength() == 2)
            {
                pivot = new Vector2(p[0].GetSingle(), p[1].GetSingle());
            }

            var ppu = root.TryGetProperty("pixelsPerUnit", out var u) ? u.GetSingle() : 100f;
            // Zero or a negative scale becomes 100, so -5 gives 100.
            return new Sprite(name, image, full, border, ppu > 0 ? ppu : 100f) { Pivot = pivot };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return new Sprite(name, image, full);
        }
    }
}
