using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>Passes the SDK sampler's notifications to the unit it is attached to; unattached, it ignores them.</summary>
public sealed class SamplerListener : Sdk.SamplerUnit.IListener
{
    private SamplerUnitImpl? _unit;

    public void Attach(SamplerUnitImpl unit) => _unit = unit;

    public void OnSampleStarted(int sampleIndex) => _unit?.RaiseSampleStarted(sampleIndex);

    public void OnSampleStopped(int sampleIndex) => _unit?.RaiseSampleStopped(sampleIndex);
}
