using Brolt.Audio;
using BroltKits.BaseAds;
using Utils;

namespace Ads;

/// <summary>
/// The device's ads: refuses work before the service is ready, silences the game while an ad is on screen,
/// and asks for the next ad of a placement once the shown one is closed.
/// </summary>
public sealed class ExternalAdsWrapperImpl : ExternalAdsWrapper
{
    private readonly BroltMedixWrapper _broltMedixWrapper;
    private readonly MusicGamingAudioEngineRef _audioEngine;

    public ExternalAdsWrapperImpl(BroltMedixWrapper broltMedixWrapper, MusicGamingAudioEngineRef audioEngine)
    {
        Precondition.CheckNotNull(broltMedixWrapper);
        Precondition.CheckNotNull(audioEngine);
        _broltMedixWrapper = broltMedixWrapper;
        _audioEngine = audioEngine;
    }

    public void LoadContent(PlacementType type, string placementName, Action<PlacementLoadingState>? loadingResult, bool displayWhenReady = false)
    {
        if (!IsInitialized())
        {
            throw new InvalidOperationException("Should not call LoadContent before medix is initialized, call IsSdkInitialized before");
        }

        _broltMedixWrapper.LoadContent(type, placementName, loadingResult, displayWhenReady);
    }

    public void DisplayContent(PlacementType type, string placementName, Action<PlacementShowHideResult>? displayCompletion,
        Action<PlacementInteractionState>? closingCompletion = null)
    {
        if (!IsInitialized())
        {
            throw new InvalidOperationException("Should not call DisplayContent before medix is initialized, call IsSdkInitialized before");
        }

        _audioEngine.engine?.SetAudioRendering(false);
        _broltMedixWrapper.DisplayContent(type, placementName, "none",
            result =>
            {
                // A display that never happened must not leave the game silent.
                if (result == PlacementShowHideResult.ShowHideFailed)
                {
                    _audioEngine.engine?.SetAudioRendering(true);
                }

                displayCompletion?.Invoke(result);
            },
            interaction =>
            {
                _audioEngine.engine?.SetAudioRendering(true);
                closingCompletion?.Invoke(interaction);
                LoadContent(type, placementName, _ => { });
            });
    }

    public bool IsInitialized() => _broltMedixWrapper.MedixIsInitialized();

    public void RegisterToInitialization(Action onInitialization) => _broltMedixWrapper.OnInitializedEvent += onInitialization;

    public void UnregisterToInitialization(Action onInitialization) => _broltMedixWrapper.OnInitializedEvent -= onInitialization;

    public void OnTriedToDisplayLoadedAd(PlacementType placementType, string placement) =>
        _broltMedixWrapper.OnTriedToDisplayLoadedAd(placementType, BroltAdService.AdServiceNameMedix, placement, "none");

    /// <summary>Where the main scene leaves its audio engine once it has one; read at every ad.</summary>
    public sealed class MusicGamingAudioEngineRef
    {
        public MusicGamingAudioEngine? engine;
    }
}
