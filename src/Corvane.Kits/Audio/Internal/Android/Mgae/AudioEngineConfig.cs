/*
 * Wraps the SDK's output configuration, built once from the channel count and shared mode, so that
 * AudioEngineImpl can unwrap it for the SDK constructor.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>The engine's output configuration.</summary>
public sealed class AudioEngineConfig
{
    private readonly Sdk.AudioEngineConfig _this;

    public AudioEngineConfig(int nbChannels, int sharedMode)
    {
        _this = new Sdk.AudioEngineConfig(nbChannels, sharedMode);
    }

    public Sdk.AudioEngineConfig GetAndroidJavaObject() => _this;
}
