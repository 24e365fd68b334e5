/*
 * Joins the optional units, held by the base class, with the SDK engine they run on, so that both
 * end together.
 */
using Brolt.Audio.Internal.Android.Mgae;

namespace Brolt.Audio.Internal.Android;

public sealed class AndroidMusicGamingAudioEngine : MusicGamingAudioEngineImpl
{
    private readonly AudioEngine _audioEngine;

    public AndroidMusicGamingAudioEngine(AudioEngine audioEngine, Audio.MultiPlayerUnit? multiPlayerUnit,
        Audio.SamplerUnit? samplerUnit, Audio.SamplingSynthUnit? samplingSynthUnit)
        : base(multiPlayerUnit, samplerUnit, samplingSynthUnit)
    {
        _audioEngine = audioEngine;
    }

    public override void Destroy()
    {
        // The base is torn down while the SDK engine still exists; the reverse order would leave
        // it with a destroyed engine.
        base.Destroy();
        _audioEngine.Destroy();
    }
}
