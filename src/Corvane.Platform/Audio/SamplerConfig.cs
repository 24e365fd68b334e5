/*
 * Carries two sampler settings as an immutable value; neither number is range-checked here.
 */
namespace Corvane.Platform.Audio;

public sealed record SamplerConfig(int NbSamplePlayer, int NbChannelsInput);
