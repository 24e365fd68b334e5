namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>The SDK's sampler by sample index. Its events are raised on the SDK's threads.</summary>
public interface SamplerUnit
{
    event Action<int>? SampleStarted;

    event Action<int>? SampleStopped;

    void Load(SamplePathHolder holder);

    void PlaySample(int sampleIndex);

    void StopSample(int sampleIndex);

    float GetDuration(int sampleIndex);
}
