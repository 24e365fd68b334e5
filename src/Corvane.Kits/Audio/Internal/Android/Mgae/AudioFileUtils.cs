namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>Where the packaged interface sounds and music sit among the app's assets, by their bare names.</summary>
public static class AudioFileUtils
{
    public static string ConvertSampleNameToAssetPath(string name) => "SamplesBrolt/" + name + ".opus";

    public static string ConvertMusicNameToAssetPath(string name) => "AllMusic/" + name + ".mp3";
}
