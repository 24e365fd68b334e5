using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>How many sample players the sampler has, and their input channels.</summary>
public sealed class SamplerConfig
{
    private readonly Sdk.SamplerConfig _this;

    public SamplerConfig(int nbSamplePlayer, int nbChannelsInput)
    {
        _this = new Sdk.SamplerConfig(nbSamplePlayer, nbChannelsInput);
    }

    public Sdk.SamplerConfig GetAndroidJavaObject() => _this;
}
