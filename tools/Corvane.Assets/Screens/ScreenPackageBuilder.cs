using System.IO.Compression;
using System.Text.Json.Nodes;
using Corvane.Assets.Art;
using Corvane.Assets.Output;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Assets.Screens;

/// <summary>
/// The dynamic screens' built-in content: the kit's image and video bundle "dynamicviewbundle", and the
/// built-in screen package (one sub-package per device family and language) as Base64 text.
/// </summary>
public sealed class ScreenPackageBuilder(OutputTree output)
{
    public const string BundlePath = "DynamicViewAssetBundles/dynamicviewbundle";
    public const string PackageResource = "DynamicScreens/DefaultZip.txt";
    public const string PatchId = "builtin-1";
    private const int ClipFrames = 40;
    private const int ClipFrameMilliseconds = 45;
    private static readonly DateTimeOffset Stamp = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly string[] Languages = ["en", "fr"];

    public IEnumerable<string> Build()
    {
        var bundle = output.StreamingAsset(BundlePath);
        File.WriteAllBytes(bundle, Zip(BundleEntries()));
        yield return $"{"dynamicviewbundle",-26} {new FileInfo(bundle).Length / 1024} KiB";
        var package = output.Resource(PackageResource);
        File.WriteAllText(package, Convert.ToBase64String(Package()));
        yield return $"{"DefaultZip (Base64)",-26} {new FileInfo(package).Length / 1024} KiB";
    }

    /// <summary>The multi-package archive: the manifest of combinations and one zip per family and language.</summary>
    public static byte[] Package()
    {
        var entries = new List<(string, byte[])>();
        var combinations = new JsonArray();
        foreach (var family in ScreenFamily.All)
        {
            foreach (var language in Languages)
            {
                var name = $"{family.Name}_{language}.zip";
                entries.Add((name, SubPackage(family, new ScreenTexts(language))));
                combinations.Add(new JsonObject { ["device_family"] = family.Name, ["language"] = language, ["file_name"] = name, ["country"] = "any" });
            }
        }

        var manifest = new JsonObject { ["patch_index"] = 1, ["patch_combinations"] = combinations };
        entries.Insert(0, ("patches_manifest.json", System.Text.Encoding.UTF8.GetBytes(manifest.ToJsonString())));
        return Zip(entries);
    }

    private static byte[] SubPackage(ScreenFamily family, ScreenTexts texts)
    {
        var files = new JsonObject();
        var entries = new List<(string, byte[])>();
        foreach (var (key, json) in new ScreenDescriptions(family, texts).All())
        {
            var file = key + ".json";
            files[key] = file;
            entries.Add((file, System.Text.Encoding.UTF8.GetBytes(json)));
        }

        var manifest = new JsonObject { ["dynamicFiles"] = files, ["patch_id"] = PatchId, ["requestTracking"] = false };
        entries.Insert(0, ("patch_manifest.json", System.Text.Encoding.UTF8.GetBytes(manifest.ToJsonString())));
        return Zip(entries);
    }

    private static IEnumerable<(string, byte[])> BundleEntries()
    {
        yield return Png("bg_stage", ScreenArt.Stage(1200));
        yield return Png("hero_welcome", ScreenArt.Welcome(900, 700));
        yield return Png("hero_songs", ScreenArt.TrackList(900, 700,
        [
            ("Morning Strum", "Easy · Tutorial", 3, Palette.Amber),
            ("Harbour Lights", "Medium · Folk", 2, Palette.Teal),
            ("Dusty Road", "Medium · Country", 1, new SKColor(200, 110, 160)),
            ("Night Train", "Hard · Rock", 0, new SKColor(120, 130, 220)),
        ]));
        yield return Png("hero_chords", ScreenArt.ChordGrid(900, 700,
        [
            ("C", [-1, 3, 2, 0, 1, 0]),
            ("G", [3, 2, 0, 0, 0, 3]),
            ("Am", [-1, 0, 2, 2, 1, 0]),
            ("F", [1, 3, 3, 2, 1, 1]),
            ("D", [-1, -1, 0, 2, 3, 2]),
            ("Em", [0, 2, 2, 0, 0, 0]),
        ]));
        for (var i = 0; i < 3; i++)
        {
            yield return Png("app_" + i, ScreenArt.AppIcon(256, i));
        }

        yield return Png("checkbox_off", ScreenArt.Checkbox(128, on: false));
        yield return Png("checkbox_on", ScreenArt.Checkbox(128, on: true));
        var frames = Enumerable.Range(0, ClipFrames).Select(i => ScreenArt.StrumFrame(640, 400, i, ClipFrames)).ToList();
        yield return ("strum_loop.webp", AnimatedWebp.Encode(frames, ClipFrameMilliseconds));
        frames.ForEach(f => f.Dispose());
    }

    private static (string, byte[]) Png(string name, SKBitmap bitmap)
    {
        using (bitmap)
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        {
            return (name + ".png", data.ToArray());
        }
    }

    // Entries in the given order with one fixed time, so that the same content gives the same bytes.
    private static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }
}
