/*
 * Tells the mixer how to treat a command: it handles AddSource and RemoveSource itself and passes
 * other kinds to attached targets.
 */
namespace Corvane.Engine.Audio;

internal enum AudioCommandKind
{
    AddSource,
    RemoveSource,
    Load,
    Play,
    Pause,
    Stop,
    Seek,
    SetVolume,
    SetSpeed,
    SetRepeat,
    PlaySample,
    StopSample,
    StopAllSamples,
    NoteOn,
    NoteOff,
    SetPedal,
    StopAllNotes,
    SetTrackCount,
}
