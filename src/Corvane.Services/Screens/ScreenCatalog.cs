using System.Text.Json;
using Corvane.Services.Common;

namespace Corvane.Services.Screens;

/// <summary>
/// The screen folder: "abtest.json" describes the running test, {"abtest_id": "...", "variations":
/// [{"abtest_variation": "A", "patch_id": "..."}, ...]}, and each patch is the package "{patch_id}.zip" beside it.
/// Read at every request, so that packages can be replaced while the server runs.
/// </summary>
internal sealed class ScreenCatalog(ScreenOptions options, ILogger<ScreenCatalog> logger)
{
    public const string TestFileName = "abtest.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public string Folder => options.Folder;

    /// <summary>The running test, or null when the folder has none that is well formed.</summary>
    public ScreenTest? CurrentTest()
    {
        var path = Path.Combine(options.Folder, TestFileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var test = JsonSerializer.Deserialize<ScreenTest>(File.ReadAllText(path), Json);
            if (test is { AbtestId.Length: > 0, Variations.Count: > 0 } && test.Variations.All(v => v.AbtestVariation is { Length: > 0 } && SafeName.IsSafe(v.PatchId)))
            {
                return test;
            }
        }
        catch (JsonException)
        {
        }

        logger.ScreenFolderProblem("the test needs an abtest_id and variations, each with an abtest_variation and a plain patch_id", path);
        return null;
    }

    /// <summary>The bytes of a package of the running test, or null when it has none of that id that may be sent.</summary>
    public byte[]? Package(ScreenTest test, string patchId)
    {
        if (!test.Variations.Any(v => v.PatchId == patchId))
        {
            return null;
        }

        var file = new FileInfo(Path.Combine(options.Folder, patchId + ".zip"));
        if (!file.Exists)
        {
            logger.ScreenFolderProblem("a package of the running test is missing", file.FullName);
            return null;
        }

        if (file.Length > options.MaxPackageBytes)
        {
            logger.ScreenFolderProblem($"a package is larger than {options.MaxPackageBytes} bytes", file.FullName);
            return null;
        }

        return File.ReadAllBytes(file.FullName);
    }
}
