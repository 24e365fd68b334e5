/*
 * Holds string ids for sampler sounds, which must stay distinct because SamplerConfiguration
 * throws when an id is added twice, even across internal and external samples.
 */
namespace Brolt.Audio.Sampler;

/// <summary>Sampler ids of the interface sounds.</summary>
public static class Constants
{
    public const string EndCanvasApplauseAudioFileId = "1";
    public const string EndCanvasFirstStarsFilledAudioFileId = "2";
    public const string EndCanvasLastStarFilledAudioFileId = "3";
    public const string EndCanvasScoreIncrementAudioFileId = "4";
    public const string ClickAudioFileId = "5";
}
