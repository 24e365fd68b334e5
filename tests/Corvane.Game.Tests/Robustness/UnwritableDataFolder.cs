using System.Diagnostics;

namespace Corvane.Game.Tests.Robustness;

/// <summary>
/// A data folder the game cannot write to: a read-only or a full file system of its own where this machine lets
/// the test mount one, else a folder below a plain file, where every write fails as well.
/// </summary>
internal sealed class UnwritableDataFolder : IDisposable
{
    private readonly string _mount;

    private UnwritableDataFolder(string mount, string path, string how)
    {
        _mount = mount;
        Path = path;
        How = how;
    }

    public string Path { get; }

    /// <summary>How the folder was made unwritable, for the test's output.</summary>
    public string How { get; }

    /// <summary>A read-only folder holding a copy of <paramref name="contents"/>, as a returning player's folder would.</summary>
    public static UnwritableDataFolder ReadOnly(string contents)
    {
        var mount = Directory.CreateTempSubdirectory("corvane-read-only-").FullName;
        if (Mount(mount, "size=64m"))
        {
            foreach (var file in Directory.GetFiles(contents, "*", SearchOption.AllDirectories))
            {
                var target = System.IO.Path.Combine(mount, System.IO.Path.GetRelativePath(contents, file));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            if (Run("mount", "-o", "remount,ro", mount))
            {
                return new UnwritableDataFolder(mount, mount, "read-only file system");
            }

            Run("umount", mount);
        }

        return BelowAFile(mount);
    }

    /// <summary>A folder on a file system with no byte left.</summary>
    public static UnwritableDataFolder Full()
    {
        var mount = Directory.CreateTempSubdirectory("corvane-full-").FullName;
        if (!Mount(mount, "size=256k"))
        {
            return BelowAFile(mount);
        }

        try
        {
            using var filler = File.Create(System.IO.Path.Combine(mount, "filler"));
            var block = new byte[4096];
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }

        return new UnwritableDataFolder(mount, mount, "full file system");
    }

    public void Dispose()
    {
        Run("umount", _mount);
        Directory.Delete(_mount, recursive: true);
    }

    private static UnwritableDataFolder BelowAFile(string root)
    {
        var file = System.IO.Path.Combine(root, "a-file");
        File.WriteAllText(file, string.Empty);
        return new UnwritableDataFolder(root, System.IO.Path.Combine(file, "data"), "folder below a file");
    }

    private static bool Mount(string folder, string options) => Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
