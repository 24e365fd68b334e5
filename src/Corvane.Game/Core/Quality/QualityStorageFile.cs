/*
 * Keeps the chosen quality in one local file, reached through a static handle that all instances
 * share. A read that yields no value gives null, which makes the quality manager fall back to the
 * device's default.
 */
using Corvane.Engine.Core;
using Corvane.Kits.Storage;

namespace Brolt.Guitar.Quality;

/// <summary>The player's choice of quality in "/overriden-quality-option".</summary>
public sealed class QualityStorageFile : IQualityStorage
{
    private static readonly LocalValueFile<QualityOption> File = LocalValueFiles.Enum<QualityOption>("/overriden-quality-option");

    public static string OverridenQualityOptionPath => File.FilePath;

    public QualityOption? ReadOverridenQualityOption() => File.TryRead(out var option) ? option : null;

    public void WriteOverridenQualityOption(QualityOption qualityOption)
    {
        try
        {
            File.Write(qualityOption);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure ends here, so the quality manager still goes on to apply the choice for
            // this run.
            Log.Warning($"Quality choice not saved: {e.Message}");
        }
    }
}
