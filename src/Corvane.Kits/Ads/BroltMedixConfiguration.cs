using Corvane.Engine.Core;

namespace BroltKits.BaseAds;

/// <summary>Which ad formats an app uses and its mediated network keys; both keys start as the configured one.</summary>
public sealed class BroltMedixConfiguration
{
    /// <summary>The setting that holds the mediated network's key.</summary>
    public const string SdkKeySetting = "keys.mediatedNetworkSdkKey";

    public bool Interstitials { get; init; } = true;

    public bool Banners { get; init; }

    public bool RewardedVideos { get; init; } = true;

    public string PrototypeAppLovinSdkKey { get; init; } = EngineApp.Current.Settings.GetString(SdkKeySetting);

    public string BroltAppLovinSdkKey { get; init; } = EngineApp.Current.Settings.GetString(SdkKeySetting);

    public string AppLovinSdkKey => BroltAppLovinSdkKey;
}
