/*
 * Gives access to an engine's units, null where one was not configured, and ends the engine.
 */
namespace Brolt.Audio.Internal.Android.Mgae;

public interface AudioEngine
{
    MultiPlayerUnit? GetMultiPlayerUnit();

    SamplerUnit? GetSamplerUnit();

    SamplingSynthUnit? GetSamplingSynthUnit();

    void Destroy();
}
