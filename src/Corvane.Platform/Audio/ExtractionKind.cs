/*
 * Labels an ExtractionRequest, which keeps it as Kind; its file list comes out the same for either
 * value.
 */
namespace Corvane.Platform.Audio;

public enum ExtractionKind
{
    SamplerFiles,
    SamplingSynthFiles,
}
