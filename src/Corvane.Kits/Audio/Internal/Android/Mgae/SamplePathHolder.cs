/*
 * Collects sample paths, packaged or on disk, in one SDK holder, which SamplerUnitImpl.Load then
 * unwraps and passes on.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class SamplePathHolder
{
    private readonly Sdk.SamplePathHolder _this = new();

    public void AddResourcePath(string path) => _this.AddAssetPath(path);

    public void AddDiskPath(string path) => _this.AddDiskPath(path);

    public Sdk.SamplePathHolder GetAndroidJavaObject() => _this;
}
