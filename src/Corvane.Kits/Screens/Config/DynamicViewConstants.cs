using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>Server paths, preference keys, event names and the bundle's place; the two server address choices.</summary>
public static class DynamicViewConstants
{
    public const string SDKVersion = "DynamicView-4.00.02";
    public const string ABTestPath = "v4/abtest";
    public const string DynScreenPath = "v4/dynamic-screen";
    public const string DynScreenDLPath = "v4/download";
    public const string WebviewPath = "/user/me/provider/apple/web/connect-and-add?webview=true";
    public const string FbAttachPath = "/user/me/provider/facebook/add";
    public const string RGPDPath = "/user/me/accept-terms/update";
    public const string DynamicScreenCacheFilePath = "/DynamicView.dat";
    public const string OnboardingShownKey = "DynamicView.hasDisplayedOnboarding";
    public const string PatchIDKey = "DynamicView.patchID";
    public const string ABTestIDKey = "DynamicView.abtestID";
    public const string VariationIDKey = "DynamicView.variationID";
    public const string BundleAssetName = "dynamicviewbundle";

    public const string IntroCarouselDisplay = "000_intro_carousel_display";
    public const string IntroSubscribedCarouselDisplay = "000_intro_subscribed_carousel_display";
    public const string IntroCarouselDisplaySlide = "010_intro_carousel_display_slide";
    public const string IntroSubscribedCarouselDisplaySlide = "010_intro_subscribed_carousel_display_slide";
    public const string AppGalleryDisplay = "app_gallery_display";
    public const string AppGalleryDismiss = "app_gallery_dismiss";
    public const string OpenUrlButtonClicked = "open_url_button_clicked";
    public const string CustomViewDisplay = "custom_view_display";
    public const string CustomViewDismiss = "custom_view_dismiss";
    public const string ButtonPressed = "button_pressed";
    public const string ViewDisplay = "view_display";
    public const string ViewDismiss = "view_dismiss";

    /// <summary>Settings holding the server addresses: the screen server's hold "{0}" for the app id and end with "/".</summary>
    public const string ScreenServerSetting = "hosts.screens";
    public const string UsersServiceSetting = "hosts.users";

    private static readonly AppSlot<Holder> _holder = new(() => new Holder());

    public static string AndroidAssetBundlesPath => Path.Combine(EngineApp.Current.StreamingAssetsPath, "DynamicViewAssetBundles");

    /// <summary>The screen server's base address: development, else China, else worldwide.</summary>
    public static string GetDynamicScreenUrl(bool isDev) => Choose(ScreenServerSetting, isDev);

    /// <summary>The users service's base address, without a closing "/".</summary>
    public static string GetUsersApiUrl(bool isDev) => Choose(UsersServiceSetting, isDev).TrimEnd('/');

    /// <summary>Makes the holder of the market distribution once, on the first address request.</summary>
    public static void CheckHolderExistence()
    {
        var holder = _holder.Value;
        if (holder.MarketDistribution is not null)
        {
            return;
        }

        var behaviourHolder = new SceneObject("DynamicScreen - Holder");
        var distribution = behaviourHolder.AddComponent<MarketDistributionBehaviour>();
        distribution.Init(new DeviceModule(EngineApp.Current.Screen).ProvideDeviceManager());
        holder.BehaviourHolder = behaviourHolder;
        holder.MarketDistribution = distribution;
    }

    /// <summary>Puts the holder where it survives scene loads, once a world is running.</summary>
    internal static void KeepHolderIn(World world)
    {
        if (_holder.Value.BehaviourHolder is { Scene: null, IsDestroyed: false } holder)
        {
            world.Persistent.Add(holder);
        }
    }

    private static string Choose(string setting, bool isDev)
    {
        CheckHolderExistence();
        var settings = EngineApp.Current.Settings;
        if (isDev)
        {
            return settings.GetString(setting + ".dev");
        }

        return _holder.Value.MarketDistribution!.GetCountryDistribution() == CountryDistribution.China
            ? settings.GetString(setting + ".prodCn")
            : settings.GetString(setting + ".prod");
    }

    /// <summary>The holder object and its market distribution, one of each per app in force.</summary>
    private sealed class Holder
    {
        public SceneObject? BehaviourHolder { get; set; }

        public MarketDistributionBehaviour? MarketDistribution { get; set; }
    }
}
