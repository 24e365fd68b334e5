using Brolt.Audio.Internal.Android.Mgae;
using Corvane.Engine.Scenes;
using AudioContext = Corvane.Platform.Audio.AudioContext;

namespace Brolt.Audio.Internal.Android;

/// <summary>Builds the engine over the audio SDK from the three unit counts; a count of 0 or less leaves that unit out.</summary>
public static class AndroidEngineFactory
{
    public const int MaxSimultaneousNotes = 30;

    /// <param name="host">Runs the load routines and holds the sampler's dispatcher.</param>
    /// <param name="activity">The SDK's context; the running app's when not given.</param>
    public static MusicGamingAudioEngine Create(SceneComponent host, int nbPlayers, int nbSamples, int preferredNbTracks,
        AudioContext? activity = null)
    {
        var engineConfig = new AudioEngineConfig(2, 0);
        var multiPlayerConfig = nbPlayers > 0 ? new MultiPlayerConfig(nbPlayers) : null;
        var samplerConfig = nbSamples > 0 ? new SamplerConfig(nbSamples, 2) : null;
        var synthConfig = preferredNbTracks > 0 ? new SamplingSynthConfig(preferredNbTracks, MaxSimultaneousNotes) : null;
        activity ??= AudioContext.Current;
        var engine = new AudioEngineImpl(activity, engineConfig, samplerConfig, synthConfig, multiPlayerConfig);
        var multiPlayer = multiPlayerConfig is null ? null : new AndroidMultiPlayer(engine.GetMultiPlayerUnit()!, nbPlayers);
        var sampler = samplerConfig is null ? null : new AndroidSampler(host, engine.GetSamplerUnit()!, activity);
        var synth = synthConfig is null
            ? null
            : new AndroidSamplingSynthUnit(host, preferredNbTracks, engine.GetSamplingSynthUnit()!, activity);
        return new AndroidMusicGamingAudioEngine(engine, multiPlayer, sampler, synth);
    }
}
