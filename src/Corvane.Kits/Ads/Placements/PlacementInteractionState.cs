namespace BroltKits.BaseAds;

/// <summary>What the user did with a shown ad, as its closing callback learns it.</summary>
public enum PlacementInteractionState
{
    None = 0,
    Clicked = 1,
    Rewarded = 2,
}
