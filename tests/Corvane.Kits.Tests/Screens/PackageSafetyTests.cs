/*
 * Checks what ZipHandler does with a package it should refuse, which sub-package it picks for a
 * device, and what happens to screens a package leaves out. Hostile builds its packages in memory,
 * through TestPackages.Zip or Bomb, and the first theory hands each to the handler of a new
 * ScreensWorld, then inspects both the handler's state and the disk. The choice of sub-package is
 * tested on a plain array through ZipHandler.Choose, with no world at all.
 */
using System.IO.Compression;
using System.Text;
using Brolt.Kit.DynamicView;

namespace Corvane.Kits.Tests.Screens;

/// <summary>
/// Sharing one collection keeps these classes from running in parallel, which matters because each
/// ScreensWorld installs its own EngineApp for the whole process.
/// </summary>
[Collection(AppState.Collection)]
public sealed class PackageSafetyTests
{
    private const string Description = """{"landscape":{"slides":[],"backgroundElements":{"views":[]},"foregroundElements":{"views":[]}}}""";

    /// <summary>
    /// The argument goes in as raw JSON, so a row can give a value of the wrong type:
    /// {"onboarding":3} becomes {"dynamicFiles":{"onboarding":3}}.
    /// </summary>
    private static byte[] Manifest(string dynamicFiles) =>
        Encoding.UTF8.GetBytes("{\"dynamicFiles\":" + dynamicFiles + "}");

    /// <summary>
    /// The first value of a row serves only as the message shown when the package is accepted.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "entry climbing out", TestPackages.Zip([("patch_manifest.json", Manifest("""{"onboarding":"a.json"}""")), ("a.json", Encoding.UTF8.GetBytes(Description)), ("../../outside/evil.txt", [1])]) },
        { "absolute entry", TestPackages.Zip([("patch_manifest.json", Manifest("""{"onboarding":"a.json"}""")), ("a.json", Encoding.UTF8.GetBytes(Description)), ("/tmp/corvane-evil.txt", [1])]) },
        { "screen file outside", TestPackages.Zip([("patch_manifest.json", Manifest("""{"onboarding":"../../outside/secret.txt"}"""))]) },
        { "sub-package outside", TestPackages.Zip([("patches_manifest.json", Encoding.UTF8.GetBytes("""{"patch_index":1,"patch_combinations":[{"device_family":"android_16_9","language":"any","file_name":"../outside/sub.zip","country":"any"}]}"""))]) },
        { "screen file not a text", TestPackages.Zip([("patch_manifest.json", Manifest("""{"onboarding":3}"""))]) },
        { "zip bomb", Bomb() },
    };

    private static byte[] Bomb()
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // Declared inside the archive's block, the entry stream closes before the archive
            // does. The archive in turn must be disposed before ToArray, since that is when it
            // writes its central directory.
            using var stream = archive.CreateEntry("patch_manifest.json", CompressionLevel.SmallestSize).Open();
            var zeros = new byte[1 << 20];
            // 64 writes of 1,048,576 zero bytes make 67,108,864 bytes once unpacked, while the
            // compressed package stays small.
            for (var i = 0; i < 64; i++)
            {
                stream.Write(zeros);
            }
        }

        return buffer.ToArray();
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_package_installs_nothing_and_writes_nowhere_but_its_folder(string why, byte[] package)
    {
        using var world = new ScreensWorld();
        // A sibling of the data folder, where the climbing paths aim. The world deletes only its
        // own data folder, so the finally block has to remove this one.
        var outside = Directory.CreateDirectory(Path.Combine(world.DataPath, "..", "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
        var handler = world.Manager.Object.GetComponent<ZipHandler>()!;
        // Read before the attempt, so the later comparison shows that a refused package leaves the
        // installed onboarding as it was.
        var before = handler.onboardingJSON;
        try
        {
            Assert.False(handler.ExtractDynamicViewZip(package, "en-US", "US"), why);
            Assert.Equal(before, handler.onboardingJSON);
            Assert.Equal(["secret.txt"], Directory.GetFiles(outside).Select(Path.GetFileName));
            Assert.False(File.Exists("/tmp/corvane-evil.txt"));
            var temp = Directory.GetFiles(handler.tempDirectoryPath, "*", SearchOption.AllDirectories);
            // The allowance is the extractor's limit plus the package's own size, so a copy of the
            // package lying in the folder would not fail the check.
            Assert.True(temp.Sum(f => new FileInfo(f).Length) <= PackageExtractor.DefaultMaxBytes + package.Length);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// fr-FR takes b.zip although a.zip comes earlier and fits the language, so a country match
    /// beats list order. pt-BR accepts pt_PT on the language part alone, de-DE and a missing locale
    /// fall back to English, and an unlisted family gets null, not another family's file.
    /// </summary>
    [Theory]
    [InlineData("android_18_9", "fr-FR", "FR", "b.zip")]
    [InlineData("android_18_9", "fr-BE", "BE", "a.zip")]
    [InlineData("android_18_9", "pt-BR", "BR", "pt.zip")]
    [InlineData("android_18_9", "de-DE", "DE", "en.zip")]
    [InlineData("android_18_9", null, null, "en.zip")]
    [InlineData("android_4_3", "fr-FR", "FR", null)]
    public void The_sub_package_is_chosen_by_family_country_then_language(string family, string? locale, string? country, string? chosen)
    {
        PatchCombinations[] combinations =
        [
            new("android_18_9", "fr", "a.zip", "any"),
            new("android_18_9", "fr_FR", "b.zip", "FR"),
            new("android_18_9", "en_US", "en.zip", "any"),
            new("android_18_9", "pt_PT", "pt.zip", "any"),
            new("android_16_9", "any", "phone.zip", "any"),
        ];
        Assert.Equal(chosen, ZipHandler.Choose(combinations, family, locale?.Replace('-', '_'), country)?.file_name);
    }

    [Fact]
    public void A_package_that_lists_only_some_screens_keeps_the_others_from_before()
    {
        using var world = new ScreensWorld();
        var handler = world.Manager.Object.GetComponent<ZipHandler>()!;
        var gallery = handler.appGalleryJSON;
        // Without this check, two nulls would satisfy the last comparison and prove nothing.
        Assert.NotNull(gallery);
        Assert.True(handler.ExtractDynamicViewZip(TestPackages.Single(("onboarding", Description)), "en-US", "US"));
        Assert.Equal(Description, handler.onboardingJSON);
        Assert.Equal(gallery, handler.appGalleryJSON);
    }
}
