/*
 * Pairs a load's status with a text for the completion callbacks of the audio units. The private
 * constructor leaves the static members as the only source of instances, and the fields never
 * change afterwards, so one Ok instance can serve all successful loads.
 */
namespace Brolt.Audio;

/// <summary>The outcome of one asynchronous audio load.</summary>
public sealed class LoadingResult
{
    private readonly LoadingStatus _loadingStatus;
    private readonly string _description;

    private LoadingResult(LoadingStatus status, string description)
    {
        _loadingStatus = status;
        _description = description;
    }

    public static LoadingResult Ok { get; } = new(LoadingStatus.Ok, "");

    public static LoadingResult AudioFormatNotSupported(string description) => new(LoadingStatus.AudioFormatNotSupported, description);

    public static LoadingResult AlreadyLoadingError(string description) => new(LoadingStatus.AlreadyLoading, description);

    public static LoadingResult InstrumentLoadingFailure(string description) => new(LoadingStatus.Failed, description);

    public bool IsSuccess() => _loadingStatus == LoadingStatus.Ok;

    public LoadingStatus GetStatus() => _loadingStatus;

    public string GetDescription() => _description;

    /// <summary>
    /// Ok has an empty description and prints as "Ok"; InstrumentLoadingFailure("no file") prints
    /// as "Failed: no file".
    /// </summary>
    public override string ToString() => _description.Length == 0 ? _loadingStatus.ToString() : _loadingStatus + ": " + _description;
}
