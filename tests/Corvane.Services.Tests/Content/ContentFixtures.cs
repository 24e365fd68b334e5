/*
 * Builds the content the route tests serve and the addresses they ask for. Fill writes one file
 * for each content group through Put, using SongBundle unless a test brings its own bundle. Url
 * signs a request with a token over key, version, name and salt, and its second form takes token
 * and salt as given, so that a test can send a pair that does not match.
 */
using System.IO.Compression;
using System.Text;
using Corvane.Services.Content;

#pragma warning disable CA5394 // seeded test bytes, the same on every run

namespace Corvane.Services.Tests.Content;

/// <summary>A small content folder of our own: a song configuration, a bundle of two songs and one accompaniment.</summary>
internal static class ContentFixtures
{
    public const string ConfigName = "patch-data-config-android-ww.json";
    public const string BundleName = "asset-bundle-android-ww";
    public const string AccompanimentName = "harbour-lights.mp3";
    public const string Config = """{"configVersion":"3","songsOrder":["harbour-lights","blue-ridge"],"newSongs":["blue-ridge"]}""";

    // An MP3 frame header, then silence: enough to be taken for an accompaniment.
    public static readonly byte[] Accompaniment = [0xFF, 0xFB, 0x90, 0x64, .. new byte[413]];

    /// <summary>
    /// Entry names and bytes go in unchecked, which lets tests build archives that the service must
    /// refuse.
    /// </summary>
    public static byte[] Bundle(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        // The archive writes its directory when it is disposed, so the buffer holds a complete zip
        // only after this block.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // In Create mode one entry can be open at a time, so each stream must close before
                // the next entry is created.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    public static byte[] SongBundle() => Bundle(
        ("patch-data-list", Encoding.UTF8.GetBytes("""{"Songs":["harbour-lights","blue-ridge"]}""")),
        ("harbour-lights.json", Encoding.UTF8.GetBytes("""{"tracks":[]}""")),
        ("blue-ridge.json", Encoding.UTF8.GetBytes("""{"tracks":[]}""")));

    public static void Fill(LocalServices services, byte[]? bundle = null)
    {
        Put(services, ContentLibrary.ConfigGroup, ConfigName, Encoding.UTF8.GetBytes(Config));
        Put(services, ContentLibrary.AssetBundleGroup, BundleName, bundle ?? SongBundle());
        Put(services, ContentLibrary.AccompanimentGroup, AccompanimentName, Accompaniment);
    }

    public static void Put(LocalServices services, string group, string name, byte[] bytes)
    {
        var folder = Path.Combine(services.ContentFolder, group);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>A request as the game makes it: a fresh salt, and the token of the key, name and version.</summary>
    public static string Url(string group, string version, string name, string key = LocalServices.ContentKey)
    {
        var salt = ContentToken.Hash(Random.Shared.NextDouble() + Guid.NewGuid().ToString());
        return Url(group, version, name, ContentToken.Compute(key, version, name, salt), salt);
    }

    /// <summary>
    /// Base64 may hold "+", which a query string reads as a space, so token and salt are escaped.
    /// Group, version and name go in as they are and must already be fit for a URL.
    /// </summary>
    public static string Url(string group, string version, string name, string token, string salt) =>
        $"/content?g={group}&v={version}&cn={name}&t={Uri.EscapeDataString(token)}&s={Uri.EscapeDataString(salt)}";
}
