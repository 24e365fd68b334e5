/*
 * Runs rewarded videos through the shared fullscreen base, whose handlers take the loading,
 * expiry, showing and closing events. Two handlers are added here, one for the reward and one for
 * failed playback. Each request also starts a routine on the scene component given at
 * construction, and that routine learns of an answer only through the placement's LoadingState.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Platform.Ads;

namespace BroltKits.BaseAds;

/// <summary>Rewarded-video placements over the mediation service; a request the service leaves unanswered fails after ten seconds.</summary>
public sealed class RewardVideoWrapper : FullscreenPlacementWrapper
{
    /// <summary>
    /// In seconds. It is read at every tick, so a change also applies to requests already being
    /// watched.
    /// </summary>
    public float loadingTimeout = 10;

    private const float Tick = 0.5f;

    private readonly SceneComponent _routineRunner;

    public RewardVideoWrapper(SceneComponent routineRunner) => _routineRunner = routineRunner;

    protected override PlacementType Type => PlacementType.RewardVideo;

    protected override string PlacementNotFoundMessage => "[MedixWrapper][RewardVideo] placement not found";

    private MedixRewardedVideos Sdk => _parentWrapper.Sdk.RewardedVideos;

    public override void RegisterToMedixEvents()
    {
        Sdk.Expired += OnExpired;
        Sdk.LoadFailed += OnLoadFailed;
        Sdk.Loaded += OnLoaded;
        Sdk.FailedToPlay += OnFailedToPlay;
        Sdk.ReceivedReward += OnReceivedReward;
        Sdk.Shown += OnShown;
        Sdk.Closed += OnGone;
    }

    protected override void PrepareAdUnits(List<string> adUnitIds) => Sdk.Initialize(adUnitIds);

    protected override bool IsAdReady(string adUnitId) => Sdk.HasRewardedVideo(adUnitId);

    /// <summary>
    /// The watcher first looks after one tick and ends unless it finds the placement Loading, so
    /// that state must be set by then.
    /// </summary>
    protected override void RequestAd(AdsPlacement placement)
    {
        Sdk.RequestRewardedVideo(placement.ProviderPlacementId, null, null, null, 99999.0, 99999.0, null);
        _routineRunner.StartRoutine(WatchTimeout(placement));
    }

    protected override void ShowAd(AdsPlacement placement) => Sdk.ShowRewardedVideo(placement.ProviderPlacementId, null);

    /// <summary>
    /// Only records the reward on the placement; label and amount are not used.
    /// </summary>
    private void OnReceivedReward(string adUnitId, string label, float amount) =>
        Find(adUnitId).InteractionState = PlacementInteractionState.Rewarded;

    private void OnFailedToPlay(string adUnitId, string error)
    {
        var placement = Find(adUnitId);
        // The notification goes out before the two resets, so its listeners run ahead of them.
        placement.NotifyDisplayStateDidChange();
        placement.PrepareForNewDisplay();
        placement.PrepareForNewLoading();
    }

    // One watcher per request; it looks only at whether the placement is still loading.
    private IEnumerator WatchTimeout(AdsPlacement placement)
    {
        var timer = 0f;
        while (true)
        {
            yield return new WaitRealSeconds(Tick);
            timer += Tick;
            if (placement.LoadingState != PlacementLoadingState.Loading)
            {
                yield break;
            }

            // The comparison is strict: with a timeout of 10 and ticks of 0.5, the twentieth tick
            // gives exactly 10 and passes, and the twenty-first, at 10.5, fails the request.
            if (timer > loadingTimeout)
            {
                // Failure is set before the notification so that listeners can read the outcome,
                // and the reset for a new load comes last.
                placement.LoadingState = PlacementLoadingState.Failure;
                placement.NotifyLoadingCompleted();
                placement.PrepareForNewLoading();
                yield break;
            }
        }
    }
}
