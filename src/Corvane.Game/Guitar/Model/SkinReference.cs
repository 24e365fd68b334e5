namespace Brolt.Guitar;

/// <summary>The skin family of a guitar; each has its own pair of skin bundles.</summary>
public enum SkinReference
{
    folk = 0,
    classic = 1,
    rock = 2,
    jazz = 3,
    twelveStrings = 4,
}
