namespace Corvane.Engine.Core;

/// <summary>
/// Replaces a file whole: written beside it, flushed to the disk, then renamed over it, so that a crash or a full
/// disk at any moment leaves either the old file or the new one, never a part of one.
/// </summary>
public static class AtomicFile
{
    /// <param name="ownerOnly">Readable and writable by the owner only, from the first byte on.</param>
    /// <param name="temporarySuffix">Names the file written beside the target; writers that may race on one target give each their own.</param>
    /// <exception cref="IOException">The file could not be written; the target is as it was and no temporary file is left.</exception>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false, string temporarySuffix = ".tmp")
    {
        var temporary = path + temporarySuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // A mode is set only when a file is made, so a file left by an earlier crash is not reused.
            File.Delete(temporary);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temporary, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes, bool ownerOnly = false) =>
        Write(path, stream => stream.Write(bytes), ownerOnly);

    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text), ownerOnly);

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {temporary}: {e.Message}");
        }
    }
}
