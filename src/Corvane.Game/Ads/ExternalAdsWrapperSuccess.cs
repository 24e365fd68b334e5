/*
 * Imitates an ad service's load, show and close cycle. LoadContent records the type and starts
 * FakeLoad, which raises loadedFlag after a wait; DisplayContent spends that flag, shows the view
 * and keeps the closing callback, which OnFakeViewClosed calls when the view raises OnClose.
 * Placement names play no part, so a display is granted by type alone.
 */
using System.Collections;
using BroltKits.BaseAds;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Ads;

/// <summary>
/// The editor's ads: always ready, every load done a few seconds after it is asked for, and a display shows
/// the fake ad view until its close button. One loaded flag serves every type.
/// </summary>
public sealed class ExternalAdsWrapperSuccess : ExternalAdsWrapper
{
    private readonly SceneComponent _routineRunner;
    private bool loadingFlag;
    private bool loadedFlag;
    private readonly int _maxWaitingDuration;
    private readonly IFakeEditorAdView fakeView;
    private Action<PlacementInteractionState>? _closingCompletion;
    private PlacementType _type;

    public ExternalAdsWrapperSuccess(SceneComponent routineRunner, IFakeEditorAdView fakeView, int maxWaitingDuration)
    {
        _routineRunner = routineRunner;
        this.fakeView = fakeView;
        _maxWaitingDuration = maxWaitingDuration;
        fakeView.SetVisibility(false);
    }

    public void LoadContent(PlacementType type, string placementName, Action<PlacementLoadingState>? loadingResult, bool displayWhenReady = false)
    {
        // One load runs at a time: a request made meanwhile is told Loading and gets no second
        // call when the load ends.
        if (loadingFlag)
        {
            loadingResult?.Invoke(PlacementLoadingState.Loading);
            return;
        }

        if (loadedFlag && type == _type)
        {
            loadingResult?.Invoke(PlacementLoadingState.Loaded);
            return;
        }

        _type = type;
        _routineRunner.StartRoutine(FakeLoad(loadingResult));
    }

    public void DisplayContent(PlacementType type, string placementName, Action<PlacementShowHideResult>? displayCompletion,
        Action<PlacementInteractionState>? closingCompletion = null)
    {
        if (!loadedFlag || type != _type)
        {
            displayCompletion?.Invoke(PlacementShowHideResult.ShowHideFailed);
            return;
        }

        _closingCompletion = closingCompletion;
        // Removing the handler first keeps it subscribed once; otherwise the second ad's close
        // would run the closing callback twice.
        fakeView.OnClose -= OnFakeViewClosed;
        fakeView.OnClose += OnFakeViewClosed;
        fakeView.SetVisibility(true);
        // One load pays for one display, so showing again without a new load reports
        // ShowHideFailed.
        loadedFlag = false;
        displayCompletion?.Invoke(PlacementShowHideResult.ShowHideSucceeded);
    }

    public bool IsInitialized() => true;

    /// <summary>
    /// Runs the action inside the call and stores nothing, which leaves UnregisterToInitialization
    /// nothing to remove.
    /// </summary>
    public void RegisterToInitialization(Action onInitialization) => onInitialization();

    public void UnregisterToInitialization(Action onInitialization)
    {
    }

    public void OnTriedToDisplayLoadedAd(PlacementType placementType, string placement)
    {
    }

    /// <summary>
    /// The outcome follows the type held at closing time: RewardVideo gives Rewarded, every other
    /// type Clicked.
    /// </summary>
    private void OnFakeViewClosed(IFakeEditorAdView view) =>
        _closingCompletion?.Invoke(_type == PlacementType.RewardVideo ? PlacementInteractionState.Rewarded : PlacementInteractionState.Clicked);

    private IEnumerator FakeLoad(Action<PlacementLoadingState>? loadingResult)
    {
        loadingFlag = true;
        yield return new WaitRealSeconds(_maxWaitingDuration);
        loadingFlag = false;
        loadedFlag = true;
        loadingResult?.Invoke(PlacementLoadingState.Loaded);
    }
}
