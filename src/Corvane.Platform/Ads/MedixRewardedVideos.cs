/*
 * Plays full-screen ads that pay a reward and can be set to fail on purpose. ShowRewardedVideo
 * needs a Ready slot, moves it to Showing and leaves the rest to the view's callbacks. A run ends
 * either in Closed or in FailedToPlay, and the slot is released before the event in both cases.
 * The reward is a separate event and does not free the slot.
 */
using System.Collections;

namespace Corvane.Platform.Ads;

/// <summary>Full-screen "videos" that pay a reward once watched to the end.</summary>
public sealed class MedixRewardedVideos : MedixFullscreenFormat
{
    public const string RewardLabel = "reward";

    internal MedixRewardedVideos(MedixSdk sdk)
        : base(sdk, "REWARDED", "lowLevelRewardVideoDRequested", "lowLevelRewardVideoDisplayed")
    {
    }

    public event Action<string, string>? FailedToPlay;

    /// <summary>Raised with the ad unit id, the reward's label and its amount.</summary>
    public event Action<string, string, float>? ReceivedReward;

    public event Action<string>? Closed;

    public bool HasRewardedVideo(string adUnitId) => Ready(adUnitId);

    public void RequestRewardedVideo(string adUnitId, IReadOnlyList<string>? mediationSettings, string? keywords, string? userDataKeywords,
        double latitude, double longitude, string? customerId) => Request(adUnitId);

    /// <summary>Plays the loaded video; without one, <see cref="FailedToPlay"/> follows.</summary>
    public void ShowRewardedVideo(string adUnitId, string? customData)
    {
        var slot = Slot(adUnitId);
        if (slot.State != MedixSlotState.Ready)
        {
            Sdk.Run(NotPlayed(adUnitId, "No video ready"));
            return;
        }

        // Compared exactly, case included; a value that matches neither failure constant plays
        // normally.
        var failure = Sdk.Settings.RewardedPlayFailure;
        if (failure == MedixSettings.PlayFailureBeforeShown)
        {
            // The slot is released now but the event comes later from the routine, so a handler
            // can request again without losing that request.
            Forget(slot);
            Sdk.Run(NotPlayed(adUnitId, "The video could not be played"));
            return;
        }

        slot.State = MedixSlotState.Showing;
        // Declared ahead of the call because the Shown callback captures it. The callback reads it
        // when it runs, so Show must have returned by then.
        FullscreenAdView? view = null;
        view = FullscreenAdView.Show(Sdk.Overlay, new FullscreenAdView
        {
            Creative = slot.Creative!,
            CloseDelaySeconds = Sdk.Settings.CloseDelaySeconds,
            RewardSeconds = Sdk.Settings.RewardSeconds,
            Shown = () =>
            {
                OnShown(slot);
                if (failure == MedixSettings.PlayFailureAfterShown)
                {
                    Sdk.Run(StoppedPlaying(view!, slot));
                }
            },
            Rewarded = () => ReceivedReward?.Invoke(adUnitId, RewardLabel, 1),
            Closed = () =>
            {
                Forget(slot);
                Closed?.Invoke(adUnitId);
            },
        });
    }

    private IEnumerator NotPlayed(string adUnitId, string error)
    {
        // Puts the event off to a later step, so the caller is not called back from inside
        // ShowRewardedVideo.
        yield return null;
        FailedToPlay?.Invoke(adUnitId, error);
    }

    // The video breaks off once on screen: it goes without a close, and the app hears of the failure instead.
    private IEnumerator StoppedPlaying(FullscreenAdView view, MedixAdSlot slot)
    {
        yield return null;
        view.Abort();
        var adUnitId = slot.AdUnitId;
        // The Closed callback does not run on this path, so the slot has to be released here.
        Forget(slot);
        FailedToPlay?.Invoke(adUnitId, "The video stopped playing");
    }
}
