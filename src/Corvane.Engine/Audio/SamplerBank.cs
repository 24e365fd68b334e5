namespace Corvane.Engine.Audio;

/// <summary>The clips a sampler plays by index, with one voice each; built by the game, then handed to the audio thread.</summary>
internal sealed class SamplerBank
{
    public SamplerBank(IReadOnlyList<AudioClip?> clips)
    {
        Clips = [.. clips];
        Readers = new ClipReader[Clips.Length];
        Gains = new Ramp[Clips.Length];
    }

    public AudioClip?[] Clips { get; }

    public ClipReader[] Readers { get; }

    public Ramp[] Gains { get; }
}
