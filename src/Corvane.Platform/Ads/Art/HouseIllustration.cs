namespace Corvane.Platform.Ads;

/// <summary>The product pictured by a house ad.</summary>
public enum HouseIllustration
{
    Capo = 0,
    Strings = 1,
    Tuner = 2,
    Picks = 3,
    SongPack = 4,
}
