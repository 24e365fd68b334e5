namespace Corvane.Platform.Audio;

/// <summary>
/// The audio SDK's engine: plays into the context's mixer through the units whose configuration is given.
/// Called from the app's main thread; listeners are called on the SDK's own threads.
/// </summary>
public sealed class AudioEngine
{
    private readonly MultiPlayerUnit? _multiPlayerUnit;
    private readonly SamplerUnit? _samplerUnit;
    private readonly SamplingSynthUnit? _samplingSynthUnit;

    public AudioEngine(AudioContext activity, AudioEngineConfig config, SamplerConfig? samplerConfig,
        SamplingSynthConfig? samplingSynthConfig, MultiPlayerConfig? multiPlayerConfig)
    {
        if (config.NbChannels != 2)
        {
            throw new ArgumentException("The engine plays in stereo only.", nameof(config));
        }

        if (multiPlayerConfig is not null)
        {
            _multiPlayerUnit = new MultiPlayerUnit(activity, multiPlayerConfig.NumberPlayers);
        }

        if (samplerConfig is not null)
        {
            _samplerUnit = new SamplerUnit(activity);
        }

        if (samplingSynthConfig is not null)
        {
            _samplingSynthUnit = new SamplingSynthUnit(
                activity, samplingSynthConfig.NumberTracks, samplingSynthConfig.MaxNumberSimultaneousNotes);
        }
    }

    public MultiPlayerUnit? GetMultiPlayerUnit() => _multiPlayerUnit;

    public SamplerUnit? GetSamplerUnit() => _samplerUnit;

    public SamplingSynthUnit? GetSamplingSynthUnit() => _samplingSynthUnit;

    /// <summary>Stops every unit and takes it out of the mix; nothing is called afterwards.</summary>
    public void Destroy()
    {
        _multiPlayerUnit?.Destroy();
        _samplerUnit?.Destroy();
        _samplingSynthUnit?.Destroy();
    }
}
