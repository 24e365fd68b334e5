/*
 * Carries extraction over to the SDK's static calls, supplying the audio context they need.
 * Requests and jobs travel in wrappers: a request is filled, wrapped, and unwrapped again when it
 * is extracted or used for clean-up.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class ExtractorImpl : Extractor
{
    private readonly Sdk.AudioContext _context;

    public ExtractorImpl(Sdk.AudioContext context)
    {
        _context = context;
    }

    public ExtractorRequest CreateRequestForSamplerFiles(IReadOnlyList<string> resourcePaths, IReadOnlyList<string> diskPaths) =>
        Fill(Sdk.Extraction.CreateRequestForSamplerFiles(), resourcePaths, diskPaths);

    public ExtractorRequest CreateRequestForSamplingSynthFiles(IReadOnlyList<string> resourcePaths, IReadOnlyList<string> diskPaths) =>
        Fill(Sdk.Extraction.CreateRequestForSamplingSynthFiles(), resourcePaths, diskPaths);

    public ExtractorJob Extract(ExtractorRequest request) =>
        new(Sdk.Extraction.Extract(_context, request.GetAndroidJavaObject()));

    public void RemoveUnusedFiles(ExtractorRequest request) =>
        Sdk.Extraction.RemoveUnusedFiles(_context, request.GetAndroidJavaObject());

    /// <summary>
    /// Shared by both request kinds, which differ only in the empty SDK request passed in. Assets
    /// and disk files are added by separate calls, so a path must be in the right list; an empty
    /// list adds nothing.
    /// </summary>
    private static ExtractorRequest Fill(Sdk.ExtractionRequest request, IReadOnlyList<string> resourcePaths, IReadOnlyList<string> diskPaths)
    {
        foreach (var path in resourcePaths)
        {
            request.AddAssetPath(path);
        }

        foreach (var path in diskPaths)
        {
            request.AddDiskPath(path);
        }

        return new ExtractorRequest(request);
    }
}
