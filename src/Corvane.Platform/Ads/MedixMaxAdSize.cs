namespace Corvane.Platform.Ads;

/// <summary>The largest banner an app accepts, in density-independent pixels.</summary>
public enum MedixMaxAdSize
{
    Banner320x50 = 0,
    LargeBanner320x100 = 1,
    Rectangle300x250 = 2,
    Leaderboard728x90 = 3,
}
