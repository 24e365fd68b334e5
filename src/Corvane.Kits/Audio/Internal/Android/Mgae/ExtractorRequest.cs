/*
 * Holds one SDK extraction request and hands that same object back to callers that need the SDK
 * type.
 */
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class ExtractorRequest
{
    private readonly Sdk.ExtractionRequest _this;

    internal ExtractorRequest(Sdk.ExtractionRequest request)
    {
        _this = request;
    }

    public Sdk.ExtractionRequest GetAndroidJavaObject() => _this;
}
