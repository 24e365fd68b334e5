namespace Brolt.Audio;

/// <summary>The outcome of one asynchronous audio load, with a description for the user when it failed.</summary>
public sealed class LoadingResult
{
    private readonly LoadingStatus _loadingStatus;
    private readonly string _description;

    private LoadingResult(LoadingStatus status, string description)
    {
        _loadingStatus = status;
        _description = description;
    }

    public bool IsSuccess => _loadingStatus == LoadingStatus.Ok;

    public static LoadingResult Ok() => new(LoadingStatus.Ok, string.Empty);

    public static LoadingResult AudioFormatNotSupported(string description) => new(LoadingStatus.AudioFormatNotSupported, description);

    public static LoadingResult AlreadyLoadingError(string description) => new(LoadingStatus.AlreadyLoading, description);

    public static LoadingResult InstrumentLoadingFailure(string description) => new(LoadingStatus.Failed, description);

    public LoadingStatus GetStatus() => _loadingStatus;

    public string GetDescription() => _description;
}
