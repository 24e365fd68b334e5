/// <summary>The app's entry to the dynamic screens kit.</summary>
public interface DynamicScreenHelper
{
    /// <summary>Raised with true when a first kit screen opens, with false when the last one closes.</summary>
    event Action<bool>? FlowChanged;

    /// <summary>True while a kit screen is open.</summary>
    bool IsFlowStarted();

    /// <summary>Starts the kit's server synchronisation; the completion runs when it ends or times out.</summary>
    void Initialize(string appId, string appKey, Action? completion);

    /// <summary>Shows the loader and opens the onboarding; the completion runs when it is finished.</summary>
    void DisplayOnBoarding(Action? completion);

    /// <summary>True until an onboarding was closed once.</summary>
    bool ShouldDisplayOnBoarding();

    void DisplayMyAppGallery(string source);
}
