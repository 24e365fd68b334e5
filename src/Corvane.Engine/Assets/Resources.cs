using System.Collections.Concurrent;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// The packaged resources, by path without file type: "i18n/EN" is "Resources/i18n/EN.json" under the assets folder.
/// Images load once and are shared.
/// </summary>
public static class Resources
{
    private static readonly string[] ImageTypes = [".png", ".webp", ".jpg"];
    private static readonly string[] TextTypes = [".json", ".txt", ".bytes"];
    private static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();

    public static string Root => Path.Combine(EngineApp.Current.AssetsPath, "Resources");

    /// <summary>The file behind a resource path and one of the given types, or null.</summary>
    public static string? FindFile(string path, IReadOnlyList<string> types)
    {
        if (!IsSafe(path))
        {
            return null;
        }

        var basePath = Path.Combine(Root, path);
        foreach (var type in types)
        {
            if (File.Exists(basePath + type))
            {
                return basePath + type;
            }
        }

        return File.Exists(basePath) ? basePath : null;
    }

    public static Sprite? LoadSprite(string path) =>
        Sprites.GetOrAdd(EngineApp.Current.AssetsPath + "|" + path, _ =>
        {
            var file = FindFile(path, ImageTypes);
            if (file is null)
            {
                return null;
            }

            var image = DecodedImage.Of(SKImage.FromEncodedData(file));
            return image is null ? null : new Sprite(Path.GetFileNameWithoutExtension(path), image);
        });

    /// <summary>
    /// Frees a picture that is never drawn again, such as the launch image once the game has opened: a full screen of
    /// pixels otherwise kept for the whole run. The next load decodes it anew.
    /// </summary>
    public static void UnloadSprite(string path)
    {
        if (Sprites.TryRemove(EngineApp.Current.AssetsPath + "|" + path, out var sprite))
        {
            sprite?.Image.Dispose();
        }
    }

    public static string? LoadText(string path)
    {
        var file = FindFile(path, TextTypes);
        return file is null ? null : File.ReadAllText(file);
    }

    public static byte[]? LoadBytes(string path, params string[] types)
    {
        var file = FindFile(path, types.Length == 0 ? TextTypes : types);
        return file is null ? null : File.ReadAllBytes(file);
    }

    // A resource path never climbs out of the resources folder.
    private static bool IsSafe(string path) =>
        !string.IsNullOrEmpty(path) && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
