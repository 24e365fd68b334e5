using BroltKits.BaseAds;
using Corvane.Engine.Core;

namespace Ads;

/// <summary>The app's two placements and the mediated network's key.</summary>
public static class AdsConstants
{
    public const string InterstitialPlacementName = "broltInterstitialPlacement";
    public const string RewardPlacementName = "broltRewardedVideoPlacement";

    private const string InterstitialAndroidId = "8f2c61d04b7e4a95b3c6e1f07a9d2c48";
    private const string InterstitialIosId = "1d7e93a5c20f4b6e8a41f5c9b36e07d2";
    private const string RewardAndroidId = "c4a90e7b15d3486f9e2b07a6d1c85f3e";
    private const string RewardIosId = "5b3f28d6e91a4c07b8d4a2e6f09c71b5";

    private static AdsPlacementContainer? _adsPlacementContainer;

    /// <summary>The mediated network's key, a setting ("keys.mediatedNetworkSdkKey").</summary>
    public static string AppLovinSDKKey => EngineApp.Current.Settings.GetString(BroltMedixConfiguration.SdkKeySetting);

    /// <summary>The interstitial first: the service starts with its ad unit.</summary>
    public static AdsPlacementContainer AdsPlacementContainer => _adsPlacementContainer ??= new AdsPlacementContainer(
    [
        new AdsPlacement(InterstitialPlacementName, InterstitialAndroidId, InterstitialIosId, PlacementType.Interstitial),
        new AdsPlacement(RewardPlacementName, RewardAndroidId, RewardIosId, PlacementType.RewardVideo),
    ]);
}
