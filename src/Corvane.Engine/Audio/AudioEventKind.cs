namespace Corvane.Engine.Audio;

internal enum AudioEventKind
{
    /// <summary>A player started or stopped playing; the flag tells which.</summary>
    PlayingChanged,

    /// <summary>A player reached the end of its clip; the flag is set when it loops on.</summary>
    EndReached,

    /// <summary>A sampler slot started or stopped sounding; the flag is set for a start.</summary>
    SampleChanged,
}
