/*
 * Writes the bundle of images and the clip, the built-in screen package as Base64 text, and a
 * server folder with one package per test variation and an abtest.json. Build does this lazily:
 * files are written as the caller enumerates, and each yielded line reports a file's size. A
 * package nests zips: Package calls SubPackage for each family and language, SubPackage stores the
 * texts from ScreenDescriptions, and both put their manifest first. BundleEntries must supply the
 * image and clip names that ScreenDescriptions refers to.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Corvane.Assets.Art;
using Corvane.Assets.Output;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Assets.Screens;

/// <summary>
/// The dynamic screens' content: the kit's image and video bundle "dynamicviewbundle", the built-in screen
/// package (one sub-package per device family and language) as Base64 text, and the screen server's folder
/// with a running test of two variations, whose packages the game downloads in place of the built-in one.
/// </summary>
public sealed class ScreenPackageBuilder(OutputTree output)
{
    public const string BundlePath = "DynamicViewAssetBundles/dynamicviewbundle";
    public const string PackageResource = "DynamicScreens/DefaultZip.txt";
    public const string PatchId = "builtin-1";
    public const string ServerFolder = "ScreenServer";

    // Variation A serves the built-in screens anew; B welcomes the player with another title.
    private static readonly (string Variation, string PatchId, Dictionary<string, (string En, string Fr)> Changes)[] ServerVariations =
    [
        ("A", "welcome-a", []),
        ("B", "welcome-b", new() { ["welcome.title"] = ("Your guitar is tuned", "Votre guitare est accordée") }),
    ];
    /// <summary>
    /// Forty frames of 45 ms make a loop of 1.8 seconds.
    /// </summary>
    private const int ClipFrames = 40;
    private const int ClipFrameMilliseconds = 45;
    private static readonly DateTimeOffset Stamp = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// ScreenTexts answers any code other than "fr" in English, so a further language needs texts
    /// there as well as an entry here.
    /// </summary>
    private static readonly string[] Languages = ["en", "fr"];

    public IEnumerable<string> Build()
    {
        var bundle = output.StreamingAsset(BundlePath);
        File.WriteAllBytes(bundle, Zip(BundleEntries()));
        yield return $"{"dynamicviewbundle",-26} {new FileInfo(bundle).Length / 1024} KiB";
        var package = output.Resource(PackageResource);
        // Base64 writes four characters for three bytes, so the size reported below is about a
        // third more than the package's own.
        File.WriteAllText(package, Convert.ToBase64String(Package()));
        yield return $"{"DefaultZip (Base64)",-26} {new FileInfo(package).Length / 1024} KiB";
        var variations = new JsonArray();
        foreach (var (variation, patchId, changes) in ServerVariations)
        {
            var file = output.File($"{ServerFolder}/{patchId}.zip");
            // The patch ID names the zip, goes into each sub-package's manifest and is listed in
            // abtest.json, so the three agree only while they come from this one value.
            File.WriteAllBytes(file, Package(patchId, 2, changes));
            variations.Add(new JsonObject { ["abtest_variation"] = variation, ["patch_id"] = patchId });
            yield return $"{patchId + ".zip",-26} {new FileInfo(file).Length / 1024} KiB";
        }

        // This runs after the last yield, so the caller must enumerate to the end, as foreach
        // does, or abtest.json is not written.
        var test = new JsonObject { ["abtest_id"] = "welcome-title", ["variations"] = variations };
        File.WriteAllText(output.File($"{ServerFolder}/abtest.json"), test.ToJsonString() + "\n");
    }

    /// <summary>The multi-package archive: the manifest of combinations and one zip per family and language.</summary>
    public static byte[] Package() => Package(PatchId, 1, new Dictionary<string, (string En, string Fr)>());

    private static byte[] Package(string patchId, int patchIndex, IReadOnlyDictionary<string, (string En, string Fr)> changes)
    {
        var entries = new List<(string, byte[])>();
        var combinations = new JsonArray();
        foreach (var family in ScreenFamily.All)
        {
            foreach (var language in Languages)
            {
                // Three families in two languages give six sub-packages, such as
                // android_16_9_en.zip. The same name goes to the entry and to the manifest's
                // file_name, which is how the two are matched.
                var name = $"{family.Name}_{language}.zip";
                entries.Add((name, SubPackage(family, new ScreenTexts(language, changes), patchId)));
                combinations.Add(new JsonObject { ["device_family"] = family.Name, ["language"] = language, ["file_name"] = name, ["country"] = "any" });
            }
        }

        var manifest = new JsonObject { ["patch_index"] = patchIndex, ["patch_combinations"] = combinations };
        // The manifest goes in first though it is built last, because its combinations are
        // complete only after the loops.
        entries.Insert(0, ("patches_manifest.json", System.Text.Encoding.UTF8.GetBytes(manifest.ToJsonString())));
        return Zip(entries);
    }

    private static byte[] SubPackage(ScreenFamily family, ScreenTexts texts, string patchId)
    {
        var files = new JsonObject();
        var entries = new List<(string, byte[])>();
        foreach (var (key, json) in new ScreenDescriptions(family, texts).All())
        {
            var file = key + ".json";
            files[key] = file;
            entries.Add((file, System.Text.Encoding.UTF8.GetBytes(json)));
        }

        var manifest = new JsonObject { ["dynamicFiles"] = files, ["patch_id"] = patchId, ["requestTracking"] = false };
        entries.Insert(0, ("patch_manifest.json", System.Text.Encoding.UTF8.GetBytes(manifest.ToJsonString())));
        return Zip(entries);
    }

    private static IEnumerable<(string, byte[])> BundleEntries()
    {
        yield return Png("bg_stage", ScreenArt.Stage(1200));
        yield return Png("hero_welcome", ScreenArt.Welcome(900, 700));
        yield return Png("hero_songs", ScreenArt.TrackList(900, 700,
        [
            ("First Strums", "Easy · Tutorial", 3, Palette.Amber),
            ("Oh! Susanna", "Easy · Folk", 2, Palette.Teal),
            ("Amazing Grace", "Medium · Traditional", 1, new SKColor(200, 110, 160)),
            ("Night Drive", "Hard · Rock", 0, new SKColor(120, 130, 220)),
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
        // ToList keeps the bitmaps that are encoded, so that these same ones are disposed below; a
        // lazy sequence would draw new frames on a second pass. The disposal runs only when the
        // consumer asks for the next entry, as the loop in Zip does.
        var frames = Enumerable.Range(0, ClipFrames).Select(i => ScreenArt.StrumFrame(640, 400, i, ClipFrames)).ToList();
        yield return ("strum_loop.webp", AnimatedWebp.Encode(frames, ClipFrameMilliseconds));
        frames.ForEach(f => f.Dispose());
    }

    private static (string, byte[]) Png(string name, SKBitmap bitmap)
    {
        // Png takes over the bitmap and disposes it, so callers must not use it afterwards;
        // ToArray copies the bytes out before data is released.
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
        // Disposing the archive writes the zip's central directory, so the buffer is complete only
        // after this block.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
                // The time must be set before Open, since an entry in Create mode can't be changed
                // once it is opened for writing. Only one entry may be open at a time, so the
                // stream is closed at the end of each pass.
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }
}
