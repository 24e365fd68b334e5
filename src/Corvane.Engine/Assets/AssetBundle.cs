using System.IO.Compression;
using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// A packed set of assets: a zip whose entries are assets by name. A sprite is "name.png", with an optional
/// "name.sprite.json" beside it for its slice border, pivot and pixels per unit. Bundles are data only.
/// </summary>
public sealed class AssetBundle : IDisposable
{
    /// <summary>Largest bundle read, and largest asset unpacked from one.</summary>
    public const long MaxBytes = 96L * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _entries;
    private readonly Dictionary<string, Sprite> _sprites = [];

    private AssetBundle(string name, Dictionary<string, byte[]> entries)
    {
        Name = name;
        _entries = entries;
    }

    public string Name { get; }

    public IEnumerable<string> AssetNames => _entries.Keys;

    /// <summary>Reads a bundle in the background; the operation's result is null when the file is missing or not a bundle.</summary>
    public static AssetBundleLoad LoadFromFileAsync(string path) =>
        new(Task.Run(() => TryLoad(path, () => File.OpenRead(path))));

    public static AssetBundleLoad LoadFromMemoryAsync(string name, byte[] bytes) =>
        new(Task.Run(() => TryLoad(name, () => new MemoryStream(bytes, writable: false))));

    public static AssetBundle? LoadFromFile(string path) => TryLoad(path, () => File.OpenRead(path));

    public static AssetBundle? LoadFromMemory(string name, byte[] bytes) => TryLoad(name, () => new MemoryStream(bytes, writable: false));

    public bool Contains(string name) => _entries.ContainsKey(name);

    public byte[]? LoadBytes(string name) => _entries.GetValueOrDefault(name);

    public string? LoadText(string name) => _entries.TryGetValue(name, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The sprite stored as "name.png"; null when absent or not an image. Sprites may be loaded side by side.</summary>
    public Sprite? LoadSprite(string name)
    {
        lock (_sprites)
        {
            if (_sprites.TryGetValue(name, out var cached))
            {
                return cached;
            }
        }

        if (!_entries.TryGetValue(name + ".png", out var png) || DecodedImage.Of(SKImage.FromEncodedData(png)) is not { } image)
        {
            return null;
        }

        var sprite = SpriteMeta.Apply(name, image, LoadText(name + ".sprite.json"));
        lock (_sprites)
        {
            // Two loads of one name decoded it twice: the first one kept wins.
            if (_sprites.TryGetValue(name, out var first))
            {
                image.Dispose();
                return first;
            }

            _sprites[name] = sprite;
        }

        return sprite;
    }

    /// <summary>Every sprite of the bundle, by name.</summary>
    public IEnumerable<Sprite> LoadAllSprites()
    {
        foreach (var key in _entries.Keys.Where(k => k.EndsWith(".png", StringComparison.OrdinalIgnoreCase)).ToArray())
        {
            if (LoadSprite(key[..^4]) is { } sprite)
            {
                yield return sprite;
            }
        }
    }

    public void Dispose()
    {
        lock (_sprites)
        {
            foreach (var sprite in _sprites.Values)
            {
                sprite.Image.Dispose();
            }

            _sprites.Clear();
        }

        _entries.Clear();
    }

    private static AssetBundle? TryLoad(string name, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            if (stream.Length > MaxBytes)
            {
                return null;
            }

            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }

                total += entry.Length;
                if (entry.Length > MaxBytes || total > MaxBytes)
                {
                    return null;
                }

                using var entryStream = entry.Open();
                using var buffer = new MemoryStream((int)entry.Length);
                entryStream.CopyTo(buffer);
                entries[entry.FullName] = buffer.ToArray();
            }

            return new AssetBundle(Path.GetFileName(name), entries);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Core.Log.Warning($"Asset bundle '{name}' unreadable: {e.Message}");
            return null;
        }
    }
}
