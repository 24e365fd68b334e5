/*
 * Describes extraction as two steps: build a request from asset and disk paths, then run it as a
 * job whose status is polled.
 */
namespace Brolt.Audio.Internal.Android.Mgae;

public interface Extractor
{
    ExtractorRequest CreateRequestForSamplerFiles(IReadOnlyList<string> resourcePaths, IReadOnlyList<string> diskPaths);

    ExtractorRequest CreateRequestForSamplingSynthFiles(IReadOnlyList<string> resourcePaths, IReadOnlyList<string> diskPaths);

    ExtractorJob Extract(ExtractorRequest request);

    void RemoveUnusedFiles(ExtractorRequest request);
}
