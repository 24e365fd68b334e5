/*
 * Builds the SDK engine from unwrapped configurations, then wraps the units it offers. A null
 * configuration is passed on as null and leaves the matching getter returning null, so callers
 * must check the getter or know what they configured. The wrappers are made once, in the
 * constructor, and the getters return those same objects.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>The SDK engine and the wrappers of the units it was configured with.</summary>
public sealed class AudioEngineImpl : AudioEngine
{
    private readonly Sdk.AudioEngine _this;
    private readonly MultiPlayerUnitImpl? _multiPlayerUnit;
    private readonly SamplerUnitImpl? _samplerUnit;
    private readonly SamplingSynthUnitImpl? _samplingSynthUnit;

    public AudioEngineImpl(Sdk.AudioContext activity, AudioEngineConfig engineConfig, SamplerConfig? samplerConfig,
        SamplingSynthConfig? samplingSynthConfig, MultiPlayerConfig? multiPlayerConfig)
    {
        _this = new Sdk.AudioEngine(
            activity,
            engineConfig.GetAndroidJavaObject(),
            samplerConfig?.GetAndroidJavaObject(),
            samplingSynthConfig?.GetAndroidJavaObject(),
            multiPlayerConfig?.GetAndroidJavaObject());
        // The configuration decides whether the unit is fetched, which is why its result is taken
        // as non-null.
        if (multiPlayerConfig is not null)
        {
            _multiPlayerUnit = new MultiPlayerUnitImpl(_this.GetMultiPlayerUnit()!);
        }

        if (samplerConfig is not null)
        {
            _samplerUnit = new SamplerUnitImpl(_this.GetSamplerUnit()!);
            var listener = new SamplerListener();
            // The listener gets its wrapper before the SDK gets the listener, so no notification
            // can arrive while it has nowhere to go.
            listener.Attach(_samplerUnit);
            _this.GetSamplerUnit()!.SetListener(listener);
        }

        if (samplingSynthConfig is not null)
        {
            _samplingSynthUnit = new SamplingSynthUnitImpl(_this.GetSamplingSynthUnit()!);
        }
    }

    public MultiPlayerUnit? GetMultiPlayerUnit() => _multiPlayerUnit;

    public SamplerUnit? GetSamplerUnit() => _samplerUnit;

    public SamplingSynthUnit? GetSamplingSynthUnit() => _samplingSynthUnit;

    public void Destroy() => _this.Destroy();
}
