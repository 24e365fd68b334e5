namespace Corvane.Services.Screens;

internal sealed class ScreenOptions
{
    /// <summary>Holds "abtest.json" and one "{patch_id}.zip" package per variation.</summary>
    public string Folder { get; set; } = "assets/ScreenServer";

    /// <summary>The app ids the screen server knows, as they appear in its addresses.</summary>
    public List<string> AppIds { get; set; } = [];

    public long MaxPackageBytes { get; set; } = 16L * 1024 * 1024;
}
