namespace Brolt.Guitar.Quality;

/// <summary>Where the player's choice of quality is kept.</summary>
public interface IQualityStorage
{
    QualityOption? ReadOverridenQualityOption();

    void WriteOverridenQualityOption(QualityOption qualityOption);
}
