/*
 * Names the quality levels that the quality manager turns into engine settings.
 */
namespace Brolt.Guitar.Quality;

public enum QualityOption
{
    Low = 0,
    Normal = 1,
}
