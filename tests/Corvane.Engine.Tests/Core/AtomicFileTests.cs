/*
 * Checks that AtomicFile either replaces a file whole or leaves the old one as it was, and that an
 * owner-only file ends up private. xUnit builds the class anew for each test, so each works in its
 * own temporary folder, which Dispose deletes.
 */
using Corvane.Engine.Core;

namespace Corvane.Engine.Tests.Core;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole_and_nothing_beside_it()
    {
        var path = Path.Combine(_folder, "kept.dat");
        AtomicFile.WriteAllText(path, "old");

        // The callback puts bytes in the stream before it throws, so the failure comes with the
        // new content half written.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("new, but only"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["kept.dat"], Directory.EnumerateFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void An_owner_only_file_is_private_even_over_a_readable_leftover_from_a_crash()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(_folder, "nested", "secret.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path + ".tmp", "left by a crash");
        // These bits are rw-r--r--: were the leftover reused with its mode unchanged, group and
        // others could read the secret.
        File.SetUnixFileMode(path + ".tmp", (UnixFileMode)0b110_100_100);

        AtomicFile.WriteAllText(path, "{}", ownerOnly: true);

        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.False(File.Exists(path + ".tmp"));
    }
}
