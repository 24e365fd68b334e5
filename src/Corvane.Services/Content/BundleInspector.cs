using System.IO.Compression;

namespace Corvane.Services.Content;

/// <summary>
/// Checks that a content bundle is plain data: a zip archive of assets, within a size bound, with no
/// program, script or nested archive in it and no entry that names a path outside the bundle.
/// </summary>
internal static class BundleInspector
{
    public const int MaxEntries = 4096;

    private static readonly string[] CodeEndings = [".dll", ".exe", ".so", ".dylib", ".sh", ".bat", ".cmd", ".ps1", ".py", ".js", ".jar", ".apk", ".dex", ".wasm"];

    // What programs and archives begin with: ELF, PE, Mach-O (both byte orders, and fat), class files, dex, wasm, scripts, zip.
    private static readonly byte[][] CodeMagics =
    [
        [0x7F, (byte)'E', (byte)'L', (byte)'F'],
        [(byte)'M', (byte)'Z'],
        [0xFE, 0xED, 0xFA, 0xCE],
        [0xFE, 0xED, 0xFA, 0xCF],
        [0xCE, 0xFA, 0xED, 0xFE],
        [0xCF, 0xFA, 0xED, 0xFE],
        [0xCA, 0xFE, 0xBA, 0xBE],
        [(byte)'d', (byte)'e', (byte)'x', (byte)'\n'],
        [0x00, (byte)'a', (byte)'s', (byte)'m'],
        [(byte)'#', (byte)'!'],
        [(byte)'P', (byte)'K', 0x03, 0x04],
    ];

    /// <summary>Why the bundle at <paramref name="path"/> may not be sent, or null when it is data within <paramref name="maxBytes"/>.</summary>
    public static string? Refusal(string path, long maxBytes)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            if (zip.Entries.Count > MaxEntries)
            {
                return $"it has more than {MaxEntries} entries";
            }

            long unpacked = 0;
            foreach (var entry in zip.Entries)
            {
                var name = entry.FullName;
                if (name.EndsWith('/'))
                {
                    continue;
                }

                if (name.StartsWith('/') || name.Contains('\\') || name.Contains(':') || name.Split('/').Contains(".."))
                {
                    return $"entry '{name}' names a path outside the bundle";
                }

                if (CodeEndings.Any(ending => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase)))
                {
                    return $"entry '{name}' is a program";
                }

                // Sizes in the archive's directory can lie: the bytes are counted as they unpack.
                using var stream = entry.Open();
                var buffer = new byte[81920];
                var head = new byte[4];
                var headLength = 0;
                int read;
                while ((read = stream.Read(buffer)) > 0)
                {
                    var take = Math.Min(read, head.Length - headLength);
                    Array.Copy(buffer, 0, head, headLength, take);
                    headLength += take;
                    unpacked += read;
                    if (unpacked > maxBytes)
                    {
                        return $"it unpacks to more than {maxBytes} bytes";
                    }
                }

                if (CodeMagics.Any(magic => headLength >= magic.Length && head.AsSpan(0, magic.Length).SequenceEqual(magic)))
                {
                    return $"entry '{name}' is a program or an archive";
                }
            }

            return null;
        }
        catch (InvalidDataException)
        {
            return "it is not a zip archive";
        }
    }
}
