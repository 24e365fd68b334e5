using System.Collections;
using Ads;
using Brolt.Audio;
using Brolt.Kit.AccountKit;
using AdditionalContent;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.DynamicView;
using BroltKits.BaseAds;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Events;
using GuitarApplication;
using GuitarScripts.Loader;
using i18n;
using Utils;

namespace LaunchFlow;

/// <summary>
/// Takes the main scene from its first frame to free mode: starts the slow loads side by side, does the quick
/// start-up work meanwhile, then waits for the loads behind the loading overlay and routes to free mode.
/// A load that fails for good says what failed and offers to try again or quit, instead of waiting for ever.
/// </summary>
public sealed class LaunchFlowController
{
    private readonly SceneComponent _host;
    private readonly DeviceManager _deviceManager;
    private readonly BroltMedixWrapper _broltMedixWrapper;
    private readonly EventManager _eventManager;
    private readonly LoadSoundSystemStep _loadSoundSystemStep;
    private readonly ApplicationRouter _router;
    private readonly LoadGuitarSkinStep _loadGuitarSkinStep;
    private readonly IStatistics _statistics;
    private readonly UserSettings _userSettings;
    private readonly LoaderManager _loaderManager;
    private readonly IAccountManager _accountManager;
    private readonly AdditionalContentSynchronizer _additionalContentSynchronizer;
    private readonly DisplayCarouselStep _displayCarouselStep;
    private readonly InitDynamicViewStep _initDynamicViewStep;
    private readonly string _baseContentUrl;
    private readonly bool _androidRuntime;
    private readonly bool _wwConfig;
    private bool _isAdditionalContentDownloaded;
    private bool _dynamicViewInit;
    private bool _isShowCarouselFinish;
    private MusicGamingAudioEngine? _audioEngine;
    private bool _isLoadGuitarSkinFinish;
    private Action<MusicGamingAudioEngine>? _completion;

    public LaunchFlowController(SceneComponent host, DeviceManager deviceManager, BroltMedixWrapper broltMedixWrapper, EventManager eventManager,
        LoadSoundSystemStep loadSoundSystemStep, AdditionalContentSynchronizer additionalContentSynchronizer, DisplayCarouselStep displayCarouselStep,
        ApplicationRouter router, LoadGuitarSkinStep loadGuitarSkinStep, IStatistics statistics, InitDynamicViewStep initDynamicViewStep,
        UserSettings userSettings, IAccountManager accountManager, LoaderManager loaderManager, string baseContentUrl, bool androidRuntime, bool wwConfig)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(deviceManager);
        Precondition.CheckNotNull(broltMedixWrapper);
        Precondition.CheckNotNull(eventManager);
        Precondition.CheckNotNull(loadSoundSystemStep);
        Precondition.CheckNotNull(additionalContentSynchronizer);
        Precondition.CheckNotNull(displayCarouselStep);
        Precondition.CheckNotNull(initDynamicViewStep);
        Precondition.CheckNotNull(baseContentUrl);
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(loadGuitarSkinStep);
        Precondition.CheckNotNull(statistics);
        Precondition.CheckNotNull(userSettings);
        Precondition.CheckNotNull(accountManager);
        Precondition.CheckNotNull(loaderManager);
        _host = host;
        _deviceManager = deviceManager;
        _broltMedixWrapper = broltMedixWrapper;
        _eventManager = eventManager;
        _loadSoundSystemStep = loadSoundSystemStep;
        _router = router;
        _loadGuitarSkinStep = loadGuitarSkinStep;
        _statistics = statistics;
        _userSettings = userSettings;
        _loaderManager = loaderManager;
        _accountManager = accountManager;
        _additionalContentSynchronizer = additionalContentSynchronizer;
        _displayCarouselStep = displayCarouselStep;
        _initDynamicViewStep = initDynamicViewStep;
        _baseContentUrl = baseContentUrl;
        _androidRuntime = androidRuntime;
        _wwConfig = wwConfig;
    }

    public void Run(Action<MusicGamingAudioEngine> completion)
    {
        Precondition.CheckNotNull(completion);
        _completion = completion;
        _host.StartRoutine(RunRoutine());
    }

    private IEnumerator RunRoutine()
    {
        // 1-4: the slow loads start side by side; the hand is right-handed at every launch.
        _loadSoundSystemStep.RunStep(engine => _audioEngine = engine, reason => Failed(reason, "launch_failed_sound", _loadSoundSystemStep.Retry));
        _isLoadGuitarSkinFinish = false;
        _loadGuitarSkinStep.RunStep(() => _isLoadGuitarSkinFinish = true, reason => Failed(reason, "launch_failed_skin", _loadGuitarSkinStep.Retry));
        _isAdditionalContentDownloaded = false;
        _additionalContentSynchronizer.Synchronize(() => _isAdditionalContentDownloaded = true, _eventManager, _baseContentUrl, _androidRuntime, _wwConfig);
        _userSettings.SetGameOrientation(UserSettings.GameOrientation.RightHanded);

        // 5: the account starts its work; its answers come later.
        yield return _accountManager.Initialize();

        // 6-7: the tracking choice, then the dynamic screens, bounded by their own time-out.
        _eventManager.EnableTrackingTransparency(ZipHandler.ShouldRequestTracking ?? false);
        _dynamicViewInit = false;
        _initDynamicViewStep.RunStep(() => _dynamicViewInit = true);
        yield return new WaitUntil(() => _dynamicViewInit);
        Log.Debug("launch: dynamic screens ready");

        // 8: ads, their events relayed to analytics from the first one on.
        if (!_deviceManager.IsEditor())
        {
            _broltMedixWrapper.OnEventSent -= _eventManager.SendEvent;
            _broltMedixWrapper.OnEventSent += _eventManager.SendEvent;
            _broltMedixWrapper.Initialize(AdsConstants.AdsPlacementContainer, AdsConstants.AppLovinSDKKey, _deviceManager.IsDevelopmentBuild());
        }

        // 9: the onboarding, on the first launch.
        _isShowCarouselFinish = false;
        _displayCarouselStep.RunStep(() => _isShowCarouselFinish = true);
        yield return new WaitUntil(() => _isShowCarouselFinish);
        Log.Debug("launch: onboarding done");

        // 10-13: behind the overlay, wait for sound, then skin, then content.
        _router.HideLaunchScreen();
        _loaderManager.ShowLoader();
        yield return new WaitUntil(() => _loadSoundSystemStep.isFinish && _audioEngine is not null);
        yield return new WaitUntil(() => _isLoadGuitarSkinFinish);
        yield return new WaitUntil(() => _isAdditionalContentDownloaded);

        // 14-18: sound on, hand the engine over, free mode, count the launch.
        _loadSoundSystemStep.ActivateAudioRendering();
        _completion!(_audioEngine!);
        _loaderManager.HideLoader();
        _router.RouteToFreeModeFromStartApplication();
        _statistics.IncrementNumAppLaunches();
    }

    /// <param name="reason">The step's own words, for the log.</param>
    /// <param name="messageKey">What the player reads instead, in their language.</param>
    private void Failed(string reason, string messageKey, Action retry)
    {
        Log.Error("launch: could not load: " + reason);
        _host.World.Alerts.Show(
            "launch_failed_title".Translate(),
            messageKey.Translate(),
            new AlertButton("launch_failed_quit".Translate(), () => EngineApp.Current.Quit()),
            new AlertButton("launch_failed_retry".Translate(), retry));
    }
}
