namespace Corvane.Services.Content;

/// <summary>
/// One kind of content: its folder under the content folder (the group's name in URLs), how it is sent,
/// how large a file may be and what makes a file unfit to send.
/// </summary>
/// <param name="Refusal">Why a file of the group may not be sent, or null when it may.</param>
internal sealed record ContentGroup(string Name, string ContentType, long MaxBytes, Func<string, string?> Refusal)
{
    /// <summary>
    /// The file names that may answer a request, best first. A bundle's name ends with the app version;
    /// one bundle without that ending serves every version.
    /// </summary>
    public IEnumerable<string> Candidates(string name, string version)
    {
        yield return name;
        var versionEnding = "-" + version;
        if (Name == ContentLibrary.AssetBundleGroup && name.Length > versionEnding.Length && name.EndsWith(versionEnding, StringComparison.Ordinal))
        {
            yield return name[..^versionEnding.Length];
        }
    }
}
