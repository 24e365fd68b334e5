namespace Corvane.Engine.Audio;

/// <summary>Something the audio thread saw happen to a source, passed on to its listeners off that thread.</summary>
internal struct AudioEvent
{
    public AudioEventKind Kind;
    public MixerSource Source;
    public int Index;
    public bool Flag;
}
