using System.IO.Compression;

namespace Corvane.Assets.Songs.Output;

/// <summary>Writes a content bundle: a zip of named text assets, in a fixed order with a fixed date so that its bytes never change.</summary>
public static class ContentBundleWriter
{
    private static readonly DateTimeOffset FixedDate = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(string path, IEnumerable<(string Name, byte[] Bytes)> assets)
    {
        using var file = File.Create(path);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var (name, bytes) in assets)
        {
            var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
            entry.LastWriteTime = FixedDate;
            using var stream = entry.Open();
            stream.Write(bytes);
        }
    }
}
