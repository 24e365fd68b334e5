namespace Corvane.Platform.Audio;

/// <summary>The sound files one load needs ready: packaged ones and files on disk, in the order added.</summary>
public sealed class ExtractionRequest
{
    private readonly List<string> _assetPaths = [];
    private readonly List<string> _diskPaths = [];

    internal ExtractionRequest(ExtractionKind kind)
    {
        Kind = kind;
    }

    public ExtractionKind Kind { get; }

    public void AddAssetPath(string path) => _assetPaths.Add(path);

    public void AddDiskPath(string path) => _diskPaths.Add(path);

    internal IEnumerable<string> Files(AudioContext context) =>
        _assetPaths.Select(context.ResolveAsset).Concat(_diskPaths);
}
