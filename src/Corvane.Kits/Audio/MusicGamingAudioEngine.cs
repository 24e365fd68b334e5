namespace Brolt.Audio;

/// <summary>The app's one audio engine and its units.</summary>
public interface MusicGamingAudioEngine
{
    /// <exception cref="InvalidOperationException">"Multi player unit not initialized."</exception>
    MultiPlayerUnit GetMultiPlayerUnit();

    /// <exception cref="InvalidOperationException">"Sampler unit not initialized."</exception>
    SamplerUnit GetSamplerUnit();

    void SetAudioRendering(bool enable);

    void Destroy();
}
