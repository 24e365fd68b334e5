namespace Corvane.Engine.Audio;

/// <summary>The process's one mixer. The host installs it with its output; tests install their own.</summary>
public static class AudioSystem
{
    private static AudioMixer? _mixer;

    /// <summary>The mixer in force; until a host installs one, a mixer with no output, which stays silent.</summary>
    public static AudioMixer Mixer => _mixer ??= new AudioMixer();

    public static void Install(AudioMixer mixer) => _mixer = mixer;
}
