/*
 * Routes a plugin message by its name to a handler for one placement type and one kind of event.
 * The handler cuts the text into network and placement, then calls the wrapper, which adds the
 * app's own placement name and sends the analytics event. InternalMedixWrapper must be set before
 * the first known message arrives.
 */
using Corvane.Engine.Scenes;
using Corvane.Platform.Ads;

namespace BroltKits.BaseAds;

/// <summary>Takes the mediation plugin's low-level request and display messages and hands them to the wrapper as ad events.</summary>
public sealed class BroltMedixNativeEventReceiver : SceneComponent, IPluginMessageReceiver
{
    /// <summary>A message's text splits at every one of these characters.</summary>
    public static readonly string ParameterSeparator = "#*#";

    /// <summary>
    /// Built on first use, because a field initializer cannot refer to the instance's handlers.
    /// </summary>
    private Dictionary<string, Action<string>>? _messages;

    public BroltMedixWrapper InternalMedixWrapper { get; set; } = null!;

    /// <summary>
    /// The keys must match the plugin's message names letter for letter, including the D in
    /// lowLevelRewardVideoDRequested.
    /// </summary>
    private Dictionary<string, Action<string>> Messages => _messages ??= new()
    {
        ["lowLevelInterstitialRequested"] = lowLevelInterstitialRequested,
        ["lowLevelRewardVideoDRequested"] = lowLevelRewardVideoDRequested,
        ["lowLevelBannerRequested"] = lowLevelBannerRequested,
        ["lowLevelInterstitialDisplayed"] = lowLevelInterstitialDisplayed,
        ["lowLevelRewardVideoDisplayed"] = lowLevelRewardVideoDisplayed,
        ["lowLevelBannerDisplayed"] = lowLevelBannerDisplayed,
    };

    public void OnPluginMessage(string message, string argument)
    {
        // A name without a handler is ignored.
        if (Messages.TryGetValue(message, out var handler))
        {
            handler(argument);
        }
    }

    public void lowLevelInterstitialRequested(string parameters) => Requested(PlacementType.Interstitial, parameters);

    public void lowLevelRewardVideoDRequested(string parameters) => Requested(PlacementType.RewardVideo, parameters);

    public void lowLevelBannerRequested(string parameters) => Requested(PlacementType.Banner, parameters);

    public void lowLevelInterstitialDisplayed(string parameters) => Displayed(PlacementType.Interstitial, parameters);

    public void lowLevelRewardVideoDisplayed(string parameters) => Displayed(PlacementType.RewardVideo, parameters);

    public void lowLevelBannerDisplayed(string parameters) => Displayed(PlacementType.Banner, parameters);

    /// <summary>The network is the first part, the placement the last; a text without separator is all network.</summary>
    private static EventData StringParametersToData(string parameters)
    {
        // Splitting is by character, so "net#*#place" gives "net", two empty parts and "place".
        // Taking the first and last part skips the empty ones.
        var parts = parameters.Split(ParameterSeparator.ToCharArray());
        return parts.Length >= 2 ? new EventData(parts[0], parts[^1]) : new EventData(parameters, string.Empty);
    }

    private void Requested(PlacementType type, string parameters)
    {
        var data = StringParametersToData(parameters);
        // Only the network's view is passed; the wrapper looks up which of the app's placements
        // was requested last.
        InternalMedixWrapper.OnAdRequestNativeEventTriggered(type, data.adServiceName, data.placement);
    }

    private void Displayed(PlacementType type, string parameters)
    {
        var data = StringParametersToData(parameters);
        // The wrapper adds the last displayed placement and the source remembered for this type.
        InternalMedixWrapper.OnAdDisplayNativeEventTriggered(type, data.adServiceName, data.placement);
    }

    private readonly record struct EventData(string adServiceName, string placement);
}
