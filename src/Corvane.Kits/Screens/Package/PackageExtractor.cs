using System.IO.Compression;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Unpacks archives into one folder and never beyond it: an entry that would land outside is refused,
/// and all archives of one installation share a budget of entries and unpacked bytes.
/// </summary>
internal sealed class PackageExtractor(string root, long maxBytes = PackageExtractor.DefaultMaxBytes, int maxEntries = PackageExtractor.DefaultMaxEntries)
{
    public const long DefaultMaxBytes = 48L * 1024 * 1024;
    public const int DefaultMaxEntries = 2048;

    private readonly string _root = Path.GetFullPath(root);
    private long _bytes;
    private int _entries;

    /// <summary>A path given relative to the folder, or null when it would leave it.</summary>
    public string? Inside(string relativePath) => Resolve(_root, relativePath);

    /// <summary>A path relative to <paramref name="folder"/> (itself inside the root), or null when it would leave the root.</summary>
    public string? Inside(string folder, string relativePath) =>
        IsWithin(Path.GetFullPath(folder)) ? Resolve(Path.GetFullPath(folder), relativePath) : null;

    /// <summary>Unpacks every file entry of the archive into <paramref name="folder"/>.</summary>
    public void Extract(string archivePath, string folder)
    {
        var target = Path.GetFullPath(folder);
        if (!IsWithin(target))
        {
            throw new InvalidDataException("The extraction folder is outside the package folder.");
        }

        using var archive = ZipFile.OpenRead(archivePath);
        foreach (var entry in archive.Entries)
        {
            if (++_entries > maxEntries)
            {
                throw new InvalidDataException("The package holds too many entries.");
            }

            if (entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\'))
            {
                continue;
            }

            var destination = Resolve(target, entry.FullName)
                ?? throw new InvalidDataException($"The entry '{entry.FullName}' leads outside the package folder.");
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            using var input = entry.Open();
            using var output = File.Create(destination);
            Copy(input, output);
        }
    }

    // Counts what is really unpacked: an entry's declared length may lie.
    private void Copy(Stream input, Stream output)
    {
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            _bytes += read;
            if (_bytes > maxBytes)
            {
                throw new InvalidDataException("The package unpacks to more than allowed.");
            }

            output.Write(buffer, 0, read);
        }
    }

    private bool IsWithin(string fullPath) =>
        fullPath == _root || fullPath.StartsWith(_root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private string? Resolve(string folder, string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || relativePath.Contains('\0') || Path.IsPathRooted(relativePath) || relativePath.Contains(':'))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(folder, relativePath.Replace('\\', '/')));
        return IsWithin(full) && full != _root ? full : null;
    }
}
