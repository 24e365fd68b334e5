namespace Corvane.Assets.Output;

/// <summary>
/// The generated tree: packaged resources under "Resources/" (a resource path "SamplesBrolt/x" is the file
/// "Resources/SamplesBrolt/x.opus") and streaming assets under "StreamingAssets/".
/// </summary>
public sealed class OutputTree(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The path of a packaged resource file, its folder made.</summary>
    public string Resource(string relativePath) => Prepare(Path.Combine(Root, "Resources", relativePath));

    /// <summary>The path of a streaming asset file, its folder made.</summary>
    public string StreamingAsset(string relativePath) => Prepare(Path.Combine(Root, "StreamingAssets", relativePath));

    /// <summary>The path of a file at the root of the tree, its folder made.</summary>
    public string File(string relativePath) => Prepare(Path.Combine(Root, relativePath));

    private static string Prepare(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
