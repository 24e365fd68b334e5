using Brolt.Audio.Internal.Android;
using Corvane.Engine.Scenes;

namespace Brolt.Audio;

/// <summary>The main scene's audio engine builder; the engine's load routines run on this component.</summary>
public sealed class AudioEngineFactory : SceneComponent
{
    /// <summary>A ready engine with that many players, sampler slots and synthesizer tracks; 0 or less leaves a unit out.</summary>
    public MusicGamingAudioEngine CreateForApp(int nbPlayers, int nbSamples, int preferredNbTracks) =>
        AndroidEngineFactory.Create(this, nbPlayers, nbSamples, preferredNbTracks);

    public MusicGamingAudioEngine CreateForGame(int nbPlayers, int nbSamples, int preferredNbTracks) =>
        AndroidEngineFactory.Create(this, nbPlayers, nbSamples, preferredNbTracks);
}
