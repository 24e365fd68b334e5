/*
 * Loads an instrument from a directory, on disk or in the resources, and reports the outcome
 * through a LoadingResult; notes and pedal are then driven separately for each track index.
 */
namespace Brolt.Audio;

/// <summary>A recorded instrument played by MIDI note on numbered tracks.</summary>
public interface SamplingSynthUnit
{
    void LoadExternal(string diskDirectoryPath, Action<LoadingResult> completion);

    void LoadInternal(string resourceDirectoryPath, Action<LoadingResult> completion);

    void NoteOn(int trackIndex, int noteNumber, int velocity);

    void NoteOff(int trackIndex, int noteNumber);

    void PedalOn(int trackIndex);

    void PedalOff(int trackIndex);

    void StopAllNotes(bool clearAudio);

    void SetNumberTracks(int nbTracks);
}
