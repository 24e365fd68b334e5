/*
 * Forwards sampler calls by index to one SDK unit and raises the matching events. The constructor
 * registers no listener: notifications arrive through a SamplerListener, which calls the two Raise
 * methods once this unit has been given to its Attach.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class SamplerUnitImpl : SamplerUnit
{
    private readonly Sdk.SamplerUnit _this;

    public SamplerUnitImpl(Sdk.SamplerUnit unit)
    {
        _this = unit;
    }

    public event Action<int>? SampleStarted;

    public event Action<int>? SampleStopped;

    /// <summary>
    /// The SDK takes its own holder type, so the wrapper is opened here.
    /// </summary>
    public void Load(SamplePathHolder holder) => _this.Load(holder.GetAndroidJavaObject());

    public void PlaySample(int sampleIndex) => _this.PlaySample(sampleIndex);

    public void StopSample(int sampleIndex) => _this.StopSample(sampleIndex);

    public float GetDuration(int sampleIndex) => _this.GetDuration(sampleIndex);

    internal void RaiseSampleStarted(int sampleIndex) => SampleStarted?.Invoke(sampleIndex);

    internal void RaiseSampleStopped(int sampleIndex) => SampleStopped?.Invoke(sampleIndex);
}
