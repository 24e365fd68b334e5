/*
 * Wraps the SDK instrument that SamplingSynthUnitImpl creates, and gives it back through
 * GetAndroidJavaObject when that unit loads it.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class InstrumentConfig
{
    private readonly Sdk.Instrument _this;

    internal InstrumentConfig(Sdk.Instrument instrument)
    {
        _this = instrument;
    }

    public string[] GetNoteFilePaths() => _this.GetNoteFilePaths();

    public bool IsInternalInstrument() => _this.IsInternalInstrument();

    public Sdk.Instrument GetAndroidJavaObject() => _this;
}
