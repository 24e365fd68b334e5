/*
 * Builds the SDK's own configuration object once, in the constructor, and hands out that same
 * object on request.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>How many players the engine has.</summary>
public sealed class MultiPlayerConfig
{
    private readonly Sdk.MultiPlayerConfig _this;

    public MultiPlayerConfig(int numberPlayers)
    {
        _this = new Sdk.MultiPlayerConfig(numberPlayers);
    }

    public Sdk.MultiPlayerConfig GetAndroidJavaObject() => _this;
}
