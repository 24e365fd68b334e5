namespace AdditionalContent;

/// <summary>The outcome of one accompaniment download, filled by its task.</summary>
public sealed class DownloadResultHolder
{
    public bool success { get; set; }

    public string error { get; set; } = string.Empty;
}
