namespace Brolt.Kit.DynamicView;

public sealed partial class DynamicViewSceneManager
{
    /// <summary>The kinds of screen; a screen's name in events is its member name, or its custom name.</summary>
    public enum DynamicViewType
    {
        None,
        Onboarding,
        AppGallery,
        SubscriptionOnboarding,
        Custom,
    }
}
