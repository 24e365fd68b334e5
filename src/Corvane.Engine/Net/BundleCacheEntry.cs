using Corvane.Engine.Assets;
using Corvane.Engine.Core;

namespace Corvane.Engine.Net;

/// <summary>One named bundle in the data folder's bundle cache, at one version.</summary>
internal sealed class BundleCacheEntry(string name, Hash128 version)
{
    private string Folder => Path.Combine(EngineApp.Current.PersistentDataPath, "BundleCache", Sanitize(name));

    private string FilePath => Path.Combine(Folder, version + ".bundle");

    public AssetBundle? TryLoad() => File.Exists(FilePath) ? AssetBundle.LoadFromFile(FilePath) : null;

    /// <summary>Keeps a downloaded bundle when it reads as one; a partial or foreign file is never cached.</summary>
    public AssetBundle? Store(byte[] bytes)
    {
        var bundle = AssetBundle.LoadFromMemory(FilePath, bytes);
        if (bundle is not null)
        {
            Keep(bytes);
        }

        return bundle;
    }

    private void Keep(byte[] bytes)
    {
        try
        {
            // The new version is in place before the old ones go, so a crash between never leaves the cache empty.
            AtomicFile.WriteAllBytes(FilePath, bytes);
            foreach (var old in Directory.GetFiles(Folder, "*.bundle"))
            {
                if (Path.GetFileName(old) != Path.GetFileName(FilePath))
                {
                    File.Delete(old);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle '{name}' not cached: {e.Message}");
        }
    }

    // A cache name is ours, but it still never names a folder outside the cache.
    private static string Sanitize(string text) =>
        string.Concat(text.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
}
