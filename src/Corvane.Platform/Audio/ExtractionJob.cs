namespace Corvane.Platform.Audio;

/// <summary>An extraction running in the background; its status reads "InProgress" until it ends.</summary>
public sealed class ExtractionJob
{
    private volatile int _status = (int)ExtractionStatus.InProgress;
    private volatile string _error = "";

    internal ExtractionJob()
    {
    }

    public ExtractionStatus GetStatus() => (ExtractionStatus)_status;

    /// <summary>Why the extraction failed; empty otherwise.</summary>
    public string GetErrorMessage() => _error;

    internal void Succeed() => _status = (int)ExtractionStatus.Success;

    internal void Fail(string error)
    {
        _error = error;
        _status = (int)ExtractionStatus.Error;
    }
}
