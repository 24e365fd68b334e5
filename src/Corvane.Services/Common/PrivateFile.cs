namespace Corvane.Services.Common;

/// <summary>Files that hold secrets: readable by the owner only, and replaced whole so that a crash never leaves half a file.</summary>
internal static class PrivateFile
{
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";

        // The mode is given at creation, before any byte is written, so a leftover file must not be reused.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(temporary, options))
        {
            file.Write(new System.Text.UTF8Encoding(false).GetBytes(text));

            // On the disk before the rename, or a power cut could leave the new name over an empty file.
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
