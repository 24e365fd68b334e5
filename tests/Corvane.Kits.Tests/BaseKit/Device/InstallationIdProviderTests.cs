/*
 * Checks when InstallationIdProvider creates an id and when it reuses the stored one, with an
 * in-memory file that counts writes and can be made unreadable.
 */
using Brolt.Kit.BaseKit;

namespace Corvane.Kits.Tests.BaseKit.Device;

public class InstallationIdProviderTests
{
    [Fact]
    public void TheFirstRunWritesANewIdThatLaterRunsReadBack()
    {
        var file = new MemoryValueFile();

        var first = new InstallationIdProvider(file).GetInstallationId();
        var second = new InstallationIdProvider(file);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
        Assert.Equal(first, second.GetInstallationId());
        Assert.Equal(first, second.installationId);
        // A single write shows that the second provider read the id and did not store it again.
        Assert.Equal(1, file.Writes);
    }

    [Fact]
    public void AStoredIdIsUsedAsItIsAndAnUnreadableFileGetsANewOne()
    {
        // Stored text is returned unchecked, even when it does not have the form of a GUID.
        Assert.Equal("not-a-guid", new InstallationIdProvider(new MemoryValueFile { Stored = "not-a-guid" }).GetInstallationId());

        var damaged = new MemoryValueFile { Stored = "kept", Readable = false };
        var id = new InstallationIdProvider(damaged).GetInstallationId();

        Assert.NotEqual("kept", id);
        Assert.Equal(id, damaged.Stored);
    }

    private sealed class MemoryValueFile : ILocalValueFile<string>
    {
        public string? Stored { get; set; }

        public bool Readable { get; set; } = true;

        public int Writes { get; private set; }

        public bool TryRead(out string value)
        {
            // The stored text is handed out even when the method returns false, so a provider that
            // ignored the result would return "kept" and fail the test.
            value = Stored ?? string.Empty;
            return Readable && Stored is not null;
        }

        public void Write(string value)
        {
            Stored = value;
            // Writing repairs an unreadable file, so later reads succeed.
            Readable = true;
            Writes++;
        }
    }
}
