using Corvane.Engine.Core;

namespace Corvane.Platform.Attribution;

/// <summary>
/// A device whose player has opted out of ad tracking: the identifier is all zeros, as phones report it then.
/// The answer comes at the next frame, like the platform's own.
/// </summary>
public sealed class LocalAdvertisingIdSource : IAdvertisingIdSource
{
    public const string OptedOutIdentifier = "00000000-0000-0000-0000-000000000000";

    public void RequestAdvertisingIdentifierAsync(Action<string?, bool, string> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        MainThread.Post(() => answer(OptedOutIdentifier, false, string.Empty));
    }
}
