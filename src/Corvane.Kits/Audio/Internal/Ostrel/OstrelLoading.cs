using System.Collections;
using Corvane.Engine.Routines;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>Completions of this back end come 1.5 s after the load, and never before its decoding has finished.</summary>
internal static class OstrelLoading
{
    public const float CompletionDelaySeconds = 1.5f;

    public static IEnumerator Complete(Task? decoding, Func<LoadingResult> result, Action<LoadingResult> completion)
    {
        yield return new WaitSeconds(CompletionDelaySeconds);
        if (decoding is not null)
        {
            yield return new WaitUntil(() => decoding.IsCompleted);
        }

        completion(result());
    }
}
