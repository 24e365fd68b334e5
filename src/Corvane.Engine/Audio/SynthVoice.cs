namespace Corvane.Engine.Audio;

/// <summary>One sounding note of the synthesizer.</summary>
internal struct SynthVoice
{
    public bool Active;
    public int Track;
    public int Note;
    public ClipReader Reader;
    public float Gain;
    public Ramp Envelope;

    /// <summary>The key is still down.</summary>
    public bool Held;

    /// <summary>The key was let go while the pedal was down: the release waits for the pedal.</summary>
    public bool Sustained;

    public bool Releasing;

    /// <summary>Order of note-on, to steal the oldest voice first.</summary>
    public long Serial;
}
