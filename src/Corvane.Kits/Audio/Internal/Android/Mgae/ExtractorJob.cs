using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

public sealed class ExtractorJob
{
    private readonly Sdk.ExtractionJob _this;

    internal ExtractorJob(Sdk.ExtractionJob job)
    {
        _this = job;
    }

    /// <summary>The SDK's status by name; a name this side does not know counts as an error.</summary>
    public ExtractorStatus GetStatus() => Parse(_this.GetStatus().ToString());

    public string GetErrorMessage() => _this.GetErrorMessage();

    internal static ExtractorStatus Parse(string name) =>
        Enum.TryParse<ExtractorStatus>(name, ignoreCase: false, out var status) && Enum.IsDefined(status) && !int.TryParse(name, out _)
            ? status
            : ExtractorStatus.Error;
}
