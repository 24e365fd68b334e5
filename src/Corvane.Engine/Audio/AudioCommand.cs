namespace Corvane.Engine.Audio;

/// <summary>
/// One change asked of a source by the game, carried to the audio thread through the mixer's queue.
/// A plain value: what it needs (a clip, a bank) was built before it was sent.
/// </summary>
internal struct AudioCommand
{
    public AudioCommandKind Kind;
    public MixerSource Target;
    public int Int0;
    public int Int1;
    public int Int2;
    public double Number;
    public object? Payload;
    public long Generation;

    /// <summary>When the game sent it, on the mixer's clock.</summary>
    public double Sent;
}
