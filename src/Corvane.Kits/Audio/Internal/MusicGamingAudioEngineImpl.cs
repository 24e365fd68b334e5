using Corvane.Engine.Audio;

namespace Brolt.Audio.Internal;

/// <summary>The base of every engine: holds the units it was built with; a missing one fails when asked for.</summary>
public class MusicGamingAudioEngineImpl : MusicGamingAudioEngine
{
    private readonly MultiPlayerUnit? _multiPlayerUnit;
    private readonly SamplerUnit? _samplerUnit;
    private readonly SamplingSynthUnit? _samplingSynthUnit;

    public MusicGamingAudioEngineImpl(MultiPlayerUnit? multiPlayerUnit, SamplerUnit? samplerUnit, SamplingSynthUnit? samplingSynthUnit)
    {
        _multiPlayerUnit = multiPlayerUnit;
        _samplerUnit = samplerUnit;
        _samplingSynthUnit = samplingSynthUnit;
    }

    public MultiPlayerUnit GetMultiPlayerUnit() =>
        _multiPlayerUnit ?? throw new ApplicationException("Multi player unit not initialized.");

    public SamplerUnit GetSamplerUnit() =>
        _samplerUnit ?? throw new ApplicationException("Sampler unit not initialized.");

    public SamplingSynthUnit GetSamplingSynthUnit() =>
        _samplingSynthUnit ?? throw new ApplicationException("Sampling synth unit not initialized.");

    /// <summary>
    /// Switches what the app is heard playing: off mutes the one mixer every back end plays into, on brings it back.
    /// The units keep running meanwhile, so nothing has to be reloaded or restarted.
    /// </summary>
    public virtual void SetAudioRendering(bool enable) => AudioSystem.Mixer.Muted = !enable;

    public virtual void Destroy()
    {
    }
}
