using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>The synthesizer's track count and how many notes it sounds at once.</summary>
public sealed class SamplingSynthConfig
{
    private readonly Sdk.SamplingSynthConfig _this;

    public SamplingSynthConfig(int numberTracks, int maxNumberSimultaneousNotes)
    {
        _this = new Sdk.SamplingSynthConfig(numberTracks, maxNumberSimultaneousNotes);
    }

    public Sdk.SamplingSynthConfig GetAndroidJavaObject() => _this;
}
