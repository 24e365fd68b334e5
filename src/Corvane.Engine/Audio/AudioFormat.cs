namespace Corvane.Engine.Audio;

/// <summary>The one format the mixer speaks: everything is decoded and resampled to it on load.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48000;

    public const int Channels = 2;

    /// <summary>The mixer renders in blocks of at most this many frames, whatever the device asks for.</summary>
    public const int MaxBlockFrames = 256;
}
