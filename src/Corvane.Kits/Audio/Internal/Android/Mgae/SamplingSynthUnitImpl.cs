/*
 * Forwards synthesizer calls to one SDK unit, wrapping the instruments that come out and
 * unwrapping those that go in. Track, note and velocity values pass through unchecked, and no
 * record of the loaded instrument is kept here.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class SamplingSynthUnitImpl : SamplingSynthUnit
{
    private readonly Sdk.SamplingSynthUnit _this;

    public SamplingSynthUnitImpl(Sdk.SamplingSynthUnit unit)
    {
        _this = unit;
    }

    /// <summary>
    /// Creating an instrument does not load it; the wrapper returned has to be passed to Load.
    /// </summary>
    public InstrumentConfig CreateInternalInstrument(string instrumentResourcePath) =>
        new(_this.CreateInternalInstrument(instrumentResourcePath));

    public InstrumentConfig CreateExternalInstrument(string instrumentDiskPath) =>
        new(_this.CreateExternalInstrument(instrumentDiskPath));

    public void Load(InstrumentConfig instrument) => _this.Load(instrument.GetAndroidJavaObject());

    public void PlayNote(int trackIndex, int midiNote, int velocity) => _this.PlayNote(trackIndex, midiNote, velocity);

    public void StopNote(int trackIndex, int midiNote) => _this.StopNote(trackIndex, midiNote);

    public void SetPedalStatus(int trackIndex, bool enable) => _this.SetPedalStatus(trackIndex, enable);

    public void SetNumberOfTracks(int numberTracks) => _this.SetNumberOfTracks(numberTracks);

    public void StopAllNotes(int trackIndex) => _this.StopAllNotes(trackIndex);
}
