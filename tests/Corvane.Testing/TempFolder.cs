namespace Corvane.Testing;

/// <summary>A fresh folder of a test's own, removed with everything the game wrote there when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public void Dispose() => TestFolders.Delete(Path);
}
