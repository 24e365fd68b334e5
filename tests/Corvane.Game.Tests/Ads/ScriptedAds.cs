/*
 * Answers ad calls from memory: every request is recorded by placement name, and callbacks run
 * synchronously inside the call that triggers them. A test sets Initialized and FailDisplays first
 * and lets the route display content. It then calls Close to report the interaction and
 * RaiseInitialized to run the registered callbacks.
 */
using Ads;
using BroltKits.BaseAds;

namespace Corvane.Game.Tests.Ads;

/// <summary>The app's ads as a route sees them, answered by the test: ready or not, displays that fail or wait for a close.</summary>
internal sealed class ScriptedAds : ExternalAdsWrapper
{
    private readonly List<Action> _onInitialization = [];
    private Action<PlacementInteractionState>? _closing;

    public bool Initialized { get; set; }

    public bool FailDisplays { get; set; }

    public List<string> Loads { get; } = [];

    public List<string> Displays { get; } = [];

    public List<string> Tries { get; } = [];

    public void LoadContent(PlacementType type, string placementName, Action<PlacementLoadingState>? loadingResult, bool displayWhenReady = false) =>
        Loads.Add(placementName);

    public void DisplayContent(PlacementType type, string placementName, Action<PlacementShowHideResult>? displayCompletion,
        Action<PlacementInteractionState>? closingCompletion = null)
    {
        Displays.Add(placementName);
        if (FailDisplays)
        {
            displayCompletion?.Invoke(PlacementShowHideResult.ShowHideFailed);
            return;
        }

        // Stored before the completion runs, so a completion that calls Close straight away
        // already reaches this callback.
        _closing = closingCompletion;
        displayCompletion?.Invoke(PlacementShowHideResult.ShowHideSucceeded);
    }

    public void Close(PlacementInteractionState interaction) => _closing?.Invoke(interaction);

    public bool IsInitialized() => Initialized;

    public void RegisterToInitialization(Action onInitialization) => _onInitialization.Add(onInitialization);

    public void UnregisterToInitialization(Action onInitialization) => _onInitialization.Remove(onInitialization);

    /// <summary>
    /// Leaves Initialized as it is, so a test that wants both must set the property itself.
    /// </summary>
    public void RaiseInitialized()
    {
        // Loops over a copy, because a callback may unregister itself and changing the list during
        // the loop would throw.
        foreach (var action in _onInitialization.ToArray())
        {
            action();
        }
    }

    public void OnTriedToDisplayLoadedAd(PlacementType placementType, string placement) => Tries.Add("tried " + placement);
}
