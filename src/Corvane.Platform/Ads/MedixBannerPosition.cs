namespace Corvane.Platform.Ads;

/// <summary>Where a banner sits on screen.</summary>
public enum MedixBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    BottomLeft = 4,
    BottomCenter = 5,
    BottomRight = 6,
}
