/*
 * Gives callers the quality in force and lets them change it.
 */
namespace Brolt.Guitar.Quality;

public interface IQualityManager
{
    QualityOption GetQualityOption();

    void SetQualityOption(QualityOption qualityOption);
}
