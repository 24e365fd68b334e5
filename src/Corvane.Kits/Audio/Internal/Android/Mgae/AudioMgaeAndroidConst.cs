namespace Brolt.Audio.Internal.Android.Mgae;

public static class AudioMgaeAndroidConst
{
    /// <summary>The audio SDK's package, where its classes are looked up.</summary>
    public const string JavaPackageName = "com.brolt.sdk.audioengine.musicgaming";
}
