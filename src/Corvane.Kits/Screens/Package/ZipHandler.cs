/*
 * Unpacks a screen package into a temporary folder and loads its description texts into
 * properties. ExtractDynamicViewZip hands the bytes to Install and turns the expected file and
 * format exceptions into false. Install looks for a patches manifest first: if there is one,
 * Choose picks a sub-package, which is unpacked into its own folder; otherwise the package's own
 * patch manifest is used. Both paths end in ExtractJSONSFromPatchManifest, which reads the files
 * into a local list before it assigns any text.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Installs screen packages: unpacks one into the temporary folder, picks the sub-package for the device's
/// family, country and language, and keeps every screen's description text in memory. An installation
/// takes effect whole or not at all.
/// </summary>
public sealed class ZipHandler : SceneComponent
{
    /// <summary>
    /// The slashes at both ends let paths be built by plain joining: data path, this name, then a
    /// file name.
    /// </summary>
    public const string TempFolderName = "/DynamicViewTemp/";
    public const string PatchesManifestName = "patches_manifest.json";
    public const string PatchManifestName = "patch_manifest.json";

    /// <summary>The package's tracking request; nothing gives it a value, so the launch passes false.</summary>
    public static bool? ShouldRequestTracking { get; set; }

    public string tempDirectoryPath { get; private set; } = EngineApp.Current.PersistentDataPath + TempFolderName;

    public string? onboardingJSON { get; private set; }

    public string? appGalleryJSON { get; private set; }

    public string? subscriptionOnboardingJSON { get; private set; }

    public Dictionary<string, string> customJSON { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Stays at -2 until a patches manifest is parsed; a package with only a patch manifest does
    /// not touch it.
    /// </summary>
    public int patchIndex { get; private set; } = -2;

    protected override void OnCreate()
    {
        tempDirectoryPath = EngineApp.Current.PersistentDataPath + TempFolderName;
        patchIndex = -2;
    }

    /// <summary>Installs a package; true when its screens were read and now replace the earlier ones.</summary>
    public bool ExtractDynamicViewZip(byte[] bytes, string? currentLocale, string? currentCountry)
    {
        // Checked outside the try, so a null array reaches the caller as an exception and not as
        // false.
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            return Install(bytes, currentLocale, currentCountry);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Dynamic screens package not installed: " + e.Message);
            return false;
        }
    }

    /// <summary>Reads one manifest and the screen files it names; the texts change only when all were read.</summary>
    public bool ExtractJSONSFromPatchManifest(string manifestPath, string folderPath) =>
        ExtractJSONSFromPatchManifest(manifestPath, folderPath, new PackageExtractor(tempDirectoryPath));

    /// <summary>
    /// Throws when a file is missing or a path is refused; Install's caller turns that into false,
    /// while a direct call of the public overload lets it through.
    /// </summary>
    private bool ExtractJSONSFromPatchManifest(string manifestPath, string folderPath, PackageExtractor extractor)
    {
        var manifest = ManifestReader.ReadPatch(File.ReadAllText(manifestPath));
        var texts = new List<KeyValuePair<string, string>>();
        foreach (var (key, fileName) in manifest.dynamicFiles)
        {
            // Inside gives null for a name that leaves the folder, and one such name rejects the
            // whole manifest.
            var path = extractor.Inside(folderPath, fileName)
                ?? throw new InvalidDataException($"The file of screen '{key}' leads outside the package folder.");
            texts.Add(new(key, File.ReadAllText(path)));
        }

        // Runs only after the loop above has read each file, so a missing file throws while the
        // old texts are still in place.
        foreach (var (key, text) in texts)
        {
            switch (key)
            {
                case "onboarding":
                    onboardingJSON = text;
                    break;
                case "appGallery":
                    appGalleryJSON = text;
                    break;
                case "subscriptionOnboarding":
                    subscriptionOnboardingJSON = text;
                    break;
                default:
                    // A key without a property of its own lands here; if the manifest repeats a
                    // key, the later text wins.
                    customJSON[key] = text;
                    break;
            }
        }

        return true;
    }

    /// <summary>The sub-package for the device: its family and country (else "any"), then its language.</summary>
    public static PatchCombinations? Choose(IReadOnlyList<PatchCombinations> combinations, string family, string? locale, string? country)
    {
        // The family must match exactly, the country in any letter case. A null country matches
        // nothing here and so leads to the "any" pool.
        var pool = combinations.Where(c => c.device_family == family && country is not null && Same(c.country, country)).ToList();
        if (pool.Count == 0)
        {
            pool = combinations.Where(c => c.device_family == family && Same(c.country, "any")).ToList();
        }

        var language = locale ?? "en";
        var languagePart = LanguagePart(language);
        // Tries the full locale, then the language alone, then the first entry that is English or
        // "any". For "pt_BR" with entries "en" and "pt_PT", the second step picks "pt_PT". A
        // country pool without a fitting language gives null; the "any" country is not tried
        // again.
        return pool.FirstOrDefault(c => Same(c.language, language))
            ?? pool.FirstOrDefault(c => Same(LanguagePart(c.language), languagePart))
            ?? pool.FirstOrDefault(c => Same(LanguagePart(c.language), "en") || Same(LanguagePart(c.language), "any"));
    }

    private bool Install(byte[] bytes, string? currentLocale, string? currentCountry)
    {
        tempDirectoryPath = EngineApp.Current.PersistentDataPath + TempFolderName;
        // Clears what an earlier package left, so that an old manifest or screen file cannot be
        // taken for part of this one.
        if (Directory.Exists(tempDirectoryPath))
        {
            Directory.Delete(tempDirectoryPath, recursive: true);
        }

        Directory.CreateDirectory(tempDirectoryPath);
        var payload = tempDirectoryPath + "payload.zip";
        File.WriteAllBytes(payload, bytes);
        // LanguagePart and the exact match work with underscores, so "pt-BR" becomes "pt_BR"
        // before Choose sees it.
        var locale = currentLocale?.Replace('-', '_');
        var extractor = new PackageExtractor(tempDirectoryPath);
        extractor.Extract(payload, tempDirectoryPath);

        var multi = tempDirectoryPath + PatchesManifestName;
        // The patches manifest takes precedence: when it exists, a patch manifest beside it is not
        // read.
        if (File.Exists(multi))
        {
            var manifest = ManifestReader.ReadPatches(File.ReadAllText(multi));
            patchIndex = manifest.patch_index;
            var family = AndroidScreenUtils.GetAndroidDeviceFamily();
            var chosen = Choose(manifest.patch_combinations, family, locale, currentCountry)
                ?? throw new InvalidDataException($"No screen package fits the device ({family}, {currentCountry ?? "no country"}, {locale ?? "no locale"}).");
            // A folder of its own keeps the sub-package's files apart from those of the outer
            // archive; its screen files are then resolved against this folder.
            var subzip = tempDirectoryPath + "subzip/";
            Directory.CreateDirectory(subzip);
            var archive = extractor.Inside(chosen.file_name)
                ?? throw new InvalidDataException($"The sub-package '{chosen.file_name}' leads outside the package folder.");
            extractor.Extract(archive, subzip);
            var subManifest = subzip + PatchManifestName;
            // A missing manifest gives false without an exception, and the texts stay as they
            // were.
            return File.Exists(subManifest) && ExtractJSONSFromPatchManifest(subManifest, subzip, extractor);
        }

        var single = tempDirectoryPath + PatchManifestName;
        return File.Exists(single) && ExtractJSONSFromPatchManifest(single, tempDirectoryPath, extractor);
    }

    /// <summary>
    /// Cuts at the first underscore: "pt_BR" gives "pt", and "en" stays "en".
    /// </summary>
    private static string LanguagePart(string language)
    {
        var cut = language.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? language : language[..cut];
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
