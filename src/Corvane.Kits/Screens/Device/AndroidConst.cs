namespace Brolt.Kit.DynamicView;

/// <summary>Reference Android screen sizes in pixels, smallest and longest side, one pair per ratio.</summary>
public static class AndroidConst
{
    public const int SmallestSide16x9 = 1440;
    public const int LongestSide16x9 = 2560;
    public const int SmallestSide4x3 = 1800;
    public const int LongestSide4x3 = 2560;
    public const int SmallestSide18x9 = 1440;
    public const int LongestSide18x9 = 2960;
}
