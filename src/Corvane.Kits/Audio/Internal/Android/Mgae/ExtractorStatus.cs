/*
 * Names matter here: ExtractorJob.Parse matches the SDK's status names to these members exactly,
 * case included.
 */
namespace Brolt.Audio.Internal.Android.Mgae;

public enum ExtractorStatus
{
    InProgress = 0,
    Error = 1,
    Success = 2,
}
