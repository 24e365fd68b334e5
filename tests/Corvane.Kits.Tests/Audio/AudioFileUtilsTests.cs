/*
 * Checks that bare sample and music names become asset paths with the right folder and extension,
 * and that those paths load from the test sounds AudioKitWorld lays out.
 */
using Brolt.Audio.Internal.Android.Mgae;
using Corvane.Engine.Audio;

namespace Corvane.Kits.Tests.Audio;

[Collection(AudioCollection.Name)]
public sealed class AudioFileUtilsTests : IDisposable
{
    private readonly AudioKitWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void BareNamesBecomeThePathsOfSoundsThatLoad()
    {
        Assert.Equal("SamplesBrolt/ivorel_click.opus", AudioFileUtils.ConvertSampleNameToAssetPath("ivorel_click"));
        Assert.Equal("AllMusic/song.mp3", AudioFileUtils.ConvertMusicNameToAssetPath("song"));

        Assert.True(AudioResources.Load(AudioFileUtils.ConvertSampleNameToAssetPath("ivorel_click"))!.Frames > 0);
        Assert.True(AudioResources.Load(AudioFileUtils.ConvertMusicNameToAssetPath("song"))!.Frames > 0);
        // The click was laid out only as a sample, so the music folder has no such file and the
        // load gives null.
        Assert.Null(AudioResources.Load(AudioFileUtils.ConvertMusicNameToAssetPath("ivorel_click")));
    }
}
