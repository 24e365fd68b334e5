namespace Corvane.Engine.Audio;

/// <summary>
/// Told on the audio thread what the mix holds, frame by frame, so that an output can time it against its
/// device. Calls must not allocate, lock or wait. Frames count from the start of the current render call.
/// </summary>
public interface IMixerProbe
{
    /// <summary>A note began sounding at <paramref name="frame"/>.</summary>
    void NoteStarted(int frame);

    /// <summary>A playing clip was at <paramref name="clipSeconds"/> at <paramref name="frame"/>.</summary>
    void ClipPlayed(int frame, double clipSeconds);
}
