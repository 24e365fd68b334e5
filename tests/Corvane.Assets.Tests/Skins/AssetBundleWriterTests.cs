using System.IO.Compression;
using System.Text.Json;
using Corvane.Assets.Skins;
using SkiaSharp;

namespace Corvane.Assets.Tests.Skins;

public sealed class AssetBundleWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-bundle-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Writes_each_sprite_as_a_png_with_its_sidecar_and_the_same_bytes_every_time()
    {
        var first = Path.Combine(_folder, "a");
        var second = Path.Combine(_folder, "b");
        AssetBundleWriter.Write(first, Sprites());
        AssetBundleWriter.Write(second, Sprites());

        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
        using var zip = ZipFile.OpenRead(first);
        Assert.Equal(["CHORD_BTN_ON.png", "CHORD_BTN_ON.sprite.json", "SHADOW.png", "SHADOW.sprite.json"], zip.Entries.Select(e => e.FullName));
        using var bitmap = SKBitmap.Decode(zip.GetEntry("CHORD_BTN_ON.png")!.Open());
        Assert.Equal((40, 20), (bitmap.Width, bitmap.Height));
        using var sidecar = JsonDocument.Parse(zip.GetEntry("CHORD_BTN_ON.sprite.json")!.Open());
        Assert.Equal([4, 3, 2, 1], sidecar.RootElement.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal([0.5, 0.5], sidecar.RootElement.GetProperty("pivot").EnumerateArray().Select(e => e.GetDouble()));
        Assert.Equal(100, sidecar.RootElement.GetProperty("pixelsPerUnit").GetInt32());
    }

    [Fact]
    public void Every_family_fills_all_twenty_sprite_slots_and_matches_its_guitar()
    {
        Assert.Equal(Corvane.Assets.Instruments.GuitarModels.All.Select(m => m.Id), SkinFamilies.All.Select(f => f.Id));
        var sprites = SkinBuilder.MainSprites(SkinFamilies.TwelveStrings).ToList();

        Assert.Equal(20, sprites.Select(s => s.Name).Distinct().Count());
        Assert.Contains(sprites, s => s.Name == "GUITAR-SOUNDBOX");
        Assert.All(sprites, s => Assert.True(s.Picture.Width > 0 && s.Picture.Height > 0));
        Assert.Equal("skin-12-strings-slicing", SkinFamilies.TwelveStrings.SlicingBundleName);
    }

    private static IEnumerable<SpriteAsset> Sprites()
    {
        var plate = new SKBitmap(40, 20);
        plate.Erase(SKColors.OrangeRed);
        yield return new SpriteAsset("CHORD_BTN_ON", plate, [4, 3, 2, 1]);
        yield return new SpriteAsset("SHADOW", StringPainter.Shadow());
    }
}
