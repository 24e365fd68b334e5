/*
 * Declares the SDK synthesizer's calls, by track index and MIDI note. An instrument is first made
 * by one of the two create methods and then handed to Load.
 */
namespace Brolt.Audio.Internal.Android.Mgae;

public interface SamplingSynthUnit
{
    InstrumentConfig CreateInternalInstrument(string instrumentResourcePath);

    InstrumentConfig CreateExternalInstrument(string instrumentDiskPath);

    void Load(InstrumentConfig instrument);

    void PlayNote(int trackIndex, int midiNote, int velocity);

    void StopNote(int trackIndex, int midiNote);

    void SetPedalStatus(int trackIndex, bool enable);

    void SetNumberOfTracks(int numberTracks);

    void StopAllNotes(int trackIndex);
}
