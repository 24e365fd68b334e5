using Ads;
using Brolt.Guitar.Configuration;
using Brolt.Guitar.FreeMode;
using Brolt.Guitar.GuitarStyle;
using Brolt.Guitar.Quality;
using Brolt.Guitar.Settings;
using Brolt.Guitar.Strings;
using Brolt.Kit.BaseKit;
using BroltKits.BaseAds;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using InHouseAds;
using Song;
using TrackCollection;

namespace GuitarApplication;

/// <summary>
/// The main scene's navigation hub: shows and hides its screens, switches the dark filter and the blurred
/// background behind overlays, and offers a route interstitial at the in-house cadence on the routes that allow one.
/// </summary>
public sealed class ApplicationRouterBehaviour : SceneComponent, ApplicationRouter
{
    public const string InterstitialPlacement = "broltInterstitialPlacement";

    private IQualityManager? _qualityManager;
    private InHouseAdsManager? _inHouseAdsManager;
    private InHouseAdsDisplayHandler? _inHouseAdsDisplayHandler;

    public SceneObject? _launchScreen { get; set; }

    public FreeModeSceneImpl? _freeModeScreen { get; set; }

    public ChordsStrings? _chordsStrings { get; set; }

    public SceneObject? _guitarStyleScreenAdapter { get; set; }

    public SettingsScreen? _settingsScreen { get; set; }

    public SceneObject? _blackFilter { get; set; }

    public Camera? _mainCamera { get; set; }

    public ScreenInstanceLocator? _screenInstanceLocator { get; set; }

    public BroltConsentDialog? _broltConsentDialog { get; set; }

    public ChordsScreen? _chordsScreen { get; set; }

    public Brolt.Guitar.ChordSelector.ChordsSelector? ChordsSelector => _screenInstanceLocator?.GetChordsSelector();

    public GuitarConfigurationScreen? GuitarConfigurationScreen => _screenInstanceLocator?.GetGuitarConfigurationScreen();

    public TrackCollectionScreen? TrackListScreen => _screenInstanceLocator?.GetTrackListScreen();

    public void Initialize()
    {
        RegisterScreens();
        SetInitialStatus();
    }

    public void HideLaunchScreen() => _launchScreen?.SetActive(false);

    public void RouteToFreeModeFromStartApplication()
    {
        SetFreeModeVisible(true);
        _guitarStyleScreenAdapter?.SetActive(true);
        new AdsConsentFlow(
            ApplicationGraph.GetExternalAdsWrapper()!,
            ApplicationGraph.GetBroltMedixWrapper()!,
            _broltConsentDialog!,
            ApplicationGraph.GetEventManager()!,
            ApplicationGraph.GetDeviceManager()!.GetRuntimeType() == RuntimeType.Editor,
            () => { }).Run();
    }

    public void RouteToFreeModeFromGuitarConfiguration()
    {
        GuitarConfigurationScreen?.Hide();
        SetFilter(false);
        SetActiveBlurCamera(false);
        SetFreeModeVisible(true);
    }

    public void RouteToFreeModeFromChordSelectior()
    {
        ChordsSelector?.Object.SetActive(false);
        SetFilter(false);
        SetActiveBlurCamera(false);
        SetFreeModeVisible(true);
    }

    public void RouteToTrackListFromFreeMode() => Log.Debug("screen: TrackList");

    public void RouteToGuitarListFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetFilter(true);
        SetActiveBlurCamera(true);
        GuitarConfigurationScreen?.Show();
        Log.Debug("screen: GuitarConfiguration");
    }

    public void RouteToSettingsFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetFilter(true);
        SetActiveBlurCamera(true);
        _settingsScreen?.Show();
        Log.Debug("screen: Settings");
    }

    public void RouteFreeModeFromSettings()
    {
        _settingsScreen?.Hide();
        SetFilter(false);
        SetActiveBlurCamera(false);
        SetFreeModeVisible(true);
    }

    public void RouteToChordsSelectorFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetFilter(true);
        SetActiveBlurCamera(true);
        ChordsSelector?.Object.SetActive(true);
        Log.Debug("screen: ChordSelector");
    }

    public void RouteToFreeModeFromTrackList()
    {
        SetFilter(false);
        SetActiveBlurCamera(false);
        TrackListScreen?.Object.SetActive(false);
        SetFreeModeVisible(true);
    }

    /// <summary>Leaves the track list for the song screen, which starts <paramref name="song"/>.</summary>
    public void RouteToInGameFromTrackList(ISong song)
    {
        SetFilter(false);
        SetActiveBlurCamera(false);
        TrackListScreen?.Object.SetActive(false);
        Log.Debug("screen: InGame");
    }

    public ChordsStrings? GetChordsStrings() => _chordsStrings;

    public ChordsScreen? GetChordsScreen() => _chordsScreen;

    public Blur? GetBlurObject() =>
        _qualityManager?.GetQualityOption() != QualityOption.Low ? _screenInstanceLocator?.GetBlure() : null;

    public void SetActiveBlurCamera(bool active)
    {
        if (_qualityManager?.GetQualityOption() == QualityOption.Low)
        {
            return;
        }

        GetBlurObject()?.Object.SetActive(active);
    }

    private void RegisterScreens()
    {
        _qualityManager = ApplicationGraph.GetQualityManager();
        _inHouseAdsManager = ApplicationGraph.GetInHouseAdsManager();
        _inHouseAdsDisplayHandler = new InHouseAdsDisplayHandler(ApplicationGraph.GetExternalAdsWrapper()!, InterstitialPlacement);
        _inHouseAdsDisplayHandler.PreloadExternalAds();
    }

    private void SetInitialStatus()
    {
        _launchScreen?.SetActive(true);
        SetFreeModeVisible(false, announce: false);
        _guitarStyleScreenAdapter?.SetActive(false);
    }

    private void SetFilter(bool on) => _blackFilter?.SetActive(on);

    private void SetFreeModeVisible(bool visible, bool announce = true)
    {
        _freeModeScreen?.SetVisible(visible);
        if (visible && announce)
        {
            Log.Debug("screen: FreeMode");
        }
    }
}
