namespace Brolt.Audio;

/// <summary>The outcome of an asynchronous audio load.</summary>
public enum LoadingStatus
{
    Ok = 0,
    NotEnoughSpace = 1,
    AudioFormatNotSupported = 2,
    AlreadyLoading = 3,
    Failed = 4,
}
