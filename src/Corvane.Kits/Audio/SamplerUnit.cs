namespace Brolt.Audio;

/// <summary>Short sounds by string id. Events and completions run on the main thread.</summary>
public interface SamplerUnit
{
    event Action<string>? SampleStarted;

    event Action<string>? SampleStopped;

    void Load(SamplerConfiguration configuration, Action<LoadingResult> completion);

    void Start(string sampleId);

    void Stop(string sampleId);

    float GetTotalTime(string sampleId);

    void StopAll();
}
