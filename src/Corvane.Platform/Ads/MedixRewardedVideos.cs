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
            Sdk.Run(NotPlayed(adUnitId));
            return;
        }

        slot.State = MedixSlotState.Showing;
        FullscreenAdView.Show(Sdk.Overlay, new FullscreenAdView
        {
            Creative = slot.Creative!,
            CloseDelaySeconds = Sdk.Settings.CloseDelaySeconds,
            RewardSeconds = Sdk.Settings.RewardSeconds,
            Shown = () => OnShown(slot),
            Rewarded = () => ReceivedReward?.Invoke(adUnitId, RewardLabel, 1),
            Closed = () =>
            {
                Forget(slot);
                Closed?.Invoke(adUnitId);
            },
        });
    }

    private IEnumerator NotPlayed(string adUnitId)
    {
        yield return null;
        FailedToPlay?.Invoke(adUnitId, "No video ready");
    }
}
