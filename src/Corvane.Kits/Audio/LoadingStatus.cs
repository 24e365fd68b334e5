/*
 * Tells apart how a load ended; LoadingResult.IsSuccess accepts Ok alone.
 */
namespace Brolt.Audio;

public enum LoadingStatus
{
    Ok = 0,
    NotEnoughSpace = 1,
    AudioFormatNotSupported = 2,
    AlreadyLoading = 3,
    Failed = 4,
}
