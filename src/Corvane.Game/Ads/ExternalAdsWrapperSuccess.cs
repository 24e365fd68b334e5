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
    private readonly int _maxWaitingDuration;
    private readonly IFakeEditorAdView _fakeView;
    private bool _loadingFlag;
    private bool _loadedFlag;
    private Action<PlacementInteractionState>? _closingCompletion;
    private PlacementType _type;

    public ExternalAdsWrapperSuccess(SceneComponent routineRunner, IFakeEditorAdView fakeView, int maxWaitingDuration)
    {
        _routineRunner = routineRunner;
        _fakeView = fakeView;
        _maxWaitingDuration = maxWaitingDuration;
        _fakeView.SetVisibility(false);
    }

    public void LoadContent(PlacementType type, string placementName, Action<PlacementLoadingState>? loadingResult, bool displayWhenReady = false)
    {
        if (_loadingFlag)
        {
            loadingResult?.Invoke(PlacementLoadingState.Loading);
            return;
        }

        if (_loadedFlag && type == _type)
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
        if (!_loadedFlag || type != _type)
        {
            displayCompletion?.Invoke(PlacementShowHideResult.ShowHideFailed);
            return;
        }

        _closingCompletion = closingCompletion;
        _fakeView.OnClose -= OnFakeViewClosed;
        _fakeView.OnClose += OnFakeViewClosed;
        _fakeView.SetVisibility(true);
        _loadedFlag = false;
        displayCompletion?.Invoke(PlacementShowHideResult.ShowHideSucceeded);
    }

    public bool IsInitialized() => true;

    public void RegisterToInitialization(Action onInitialization) => onInitialization();

    public void UnregisterToInitialization(Action onInitialization)
    {
    }

    public void OnTriedToDisplayLoadedAd(PlacementType placementType, string placement)
    {
    }

    private void OnFakeViewClosed(IFakeEditorAdView view) =>
        _closingCompletion?.Invoke(_type == PlacementType.RewardVideo ? PlacementInteractionState.Rewarded : PlacementInteractionState.Clicked);

    private IEnumerator FakeLoad(Action<PlacementLoadingState>? loadingResult)
    {
        _loadingFlag = true;
        yield return new WaitRealSeconds(_maxWaitingDuration);
        _loadingFlag = false;
        _loadedFlag = true;
        loadingResult?.Invoke(PlacementLoadingState.Loaded);
    }
}
