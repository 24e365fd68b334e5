namespace Brolt.Audio;

/// <summary>The app's one audio engine and its three units.</summary>
public interface MusicGamingAudioEngine
{
    MultiPlayerUnit GetMultiPlayerUnit();

    SamplerUnit GetSamplerUnit();

    SamplingSynthUnit GetSamplingSynthUnit();

    void SetAudioRendering(bool enable);

    void Destroy();
}
