namespace Corvane.Platform.Audio;

/// <summary>The sounds of a sampler load; their order is their index.</summary>
public sealed class SamplePathHolder
{
    private readonly List<(string Path, bool Asset)> _paths = [];

    public void AddAssetPath(string path) => _paths.Add((path, true));

    public void AddDiskPath(string path) => _paths.Add((path, false));

    internal IReadOnlyList<(string Path, bool Asset)> Paths => _paths;
}
