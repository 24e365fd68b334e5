/*
 * Shows full-screen ads that pay no reward. ShowInterstitial accepts a slot only in the Ready
 * state, marks it Showing and passes its creative to a FullscreenAdView. The view's callbacks
 * carry on from there: Shown reports the display, while Closed frees the slot and raises
 * Dismissed.
 */
using Corvane.Engine.Core;

namespace Corvane.Platform.Ads;

/// <summary>Full-screen ads the user closes once the countdown allows it.</summary>
public sealed class MedixInterstitials : MedixFullscreenFormat
{
    internal MedixInterstitials(MedixSdk sdk)
        : base(sdk, "INTER", "lowLevelInterstitialRequested", "lowLevelInterstitialDisplayed")
    {
    }

    public event Action<string>? Dismissed;

    public bool IsInterstitialReady(string adUnitId) => Ready(adUnitId);

    public void RequestInterstitial(string adUnitId, string keywords, string userDataKeywords) => Request(adUnitId);

    /// <summary>Shows the loaded ad; without one the call is logged and nothing appears.</summary>
    public void ShowInterstitial(string adUnitId)
    {
        var slot = Slot(adUnitId);
        if (slot.State != MedixSlotState.Ready)
        {
            Log.Warning($"medix: no interstitial ready for {adUnitId}");
            return;
        }

        // Set before the view is made, so a repeated call fails the Ready check.
        slot.State = MedixSlotState.Showing;
        FullscreenAdView.Show(Sdk.Overlay, new FullscreenAdView
        {
            Creative = slot.Creative!,
            CloseDelaySeconds = Sdk.Settings.CloseDelaySeconds,
            Shown = () => OnShown(slot),
            Closed = () =>
            {
                // Comes before the event, so a handler that requests the next ad at once does not
                // have that request forgotten.
                Forget(slot);
                Dismissed?.Invoke(adUnitId);
            },
        });
    }
}
