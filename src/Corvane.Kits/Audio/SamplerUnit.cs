namespace Brolt.Audio;

/// <summary>Short sounds by string id, such as the end screen's applause and star sounds.</summary>
public interface SamplerUnit
{
    event Action<string>? SampleStarted;

    event Action<string>? SampleStopped;

    void Start(string sampleId);

    void Stop(string sampleId);

    float GetTotalTime(string sampleId);

    void StopAll();
}
