using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>Builds an engine on the game engine's own audio sources, with no SDK.</summary>
public static class OstrelFactory
{
    public const int MaxSimultaneousNotesPerTrack = 6;

    public static MusicGamingAudioEngine Create(SceneComponent host, int nbPlayers, int nbSamples, int preferredNbTracks) =>
        new MusicGamingAudioEngineImpl(
            nbPlayers > 0 ? new OstrelMultiPlayer(host, nbPlayers) : null,
            nbSamples > 0 ? new OstrelSamplerUnit(host) : null,
            preferredNbTracks > 0 ? new OstrelSamplingSynthUnit(host, preferredNbTracks, MaxSimultaneousNotesPerTrack) : null);
}
