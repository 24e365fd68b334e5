namespace Corvane.Services.Content;

internal sealed class ContentOptions
{
    /// <summary>The key shared with the game's builds; only mixed into tokens, never sent.</summary>
    public string Key { get; set; } = string.Empty;

    /// <summary>Holds one folder per content group: "config", "asset-bundle", "accompaniment".</summary>
    public string Folder { get; set; } = "assets/Downloadable";

    public long MaxConfigBytes { get; set; } = 1024 * 1024;

    public long MaxBundleBytes { get; set; } = 64L * 1024 * 1024;

    public long MaxAccompanimentBytes { get; set; } = 32L * 1024 * 1024;
}
