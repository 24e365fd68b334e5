using Corvane.Engine.Audio;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>One synthesizer source and the note it last played (-1 for none).</summary>
public sealed class AudioSourceNoteNumberPair
{
    public AudioSourceNoteNumberPair(AudioSource source)
    {
        Source = source;
    }

    public int NoteNumber { get; set; } = -1;

    public AudioSource Source { get; }
}
