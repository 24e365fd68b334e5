using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// Writes an asset bundle: a zip whose entries are assets by name. A sprite is "NAME.png" with a
/// "NAME.sprite.json" sidecar holding its border, pivot and pixels per unit. Entries keep a fixed order
/// and a fixed date, so a bundle has the same bytes on every run.
/// </summary>
public static class AssetBundleWriter
{
    public const int PixelsPerUnit = 100;
    private static readonly DateTimeOffset FixedDate = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(string path, IEnumerable<SpriteAsset> sprites)
    {
        using var file = File.Create(path);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var sprite in sprites)
        {
            // PNG is already deflated: store it as it is.
            Add(zip, $"{sprite.Name}.png", CompressionLevel.NoCompression, stream =>
            {
                using var data = sprite.Picture.Encode(SKEncodedImageFormat.Png, 100);
                data.SaveTo(stream);
            });
            Add(zip, $"{sprite.Name}.sprite.json", CompressionLevel.Optimal, stream =>
            {
                using var json = new Utf8JsonWriter(stream);
                json.WriteStartObject();
                json.WriteStartArray("border");
                foreach (var side in sprite.Border ?? [0, 0, 0, 0])
                {
                    json.WriteNumberValue(side);
                }

                json.WriteEndArray();
                json.WriteStartArray("pivot");
                json.WriteNumberValue(sprite.PivotX);
                json.WriteNumberValue(sprite.PivotY);
                json.WriteEndArray();
                json.WriteNumber("pixelsPerUnit", PixelsPerUnit);
                json.WriteEndObject();
            });
        }
    }

    private static void Add(ZipArchive zip, string name, CompressionLevel level, Action<Stream> write)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = FixedDate;
        using var stream = entry.Open();
        write(stream);
    }
}
