namespace Brolt.Kit.BaseKit;

/// <summary>The screen's long side over its short side, in three families.</summary>
public enum ScreenRatio
{
    ratio_16_9 = 0,
    ratio_4_3 = 1,
    ratio_18_9 = 2,
}
