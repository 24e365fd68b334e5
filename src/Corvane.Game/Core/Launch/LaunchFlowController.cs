using System.Collections;
using AdditionalContent;
using Ads;
using Brolt.Audio;
using Brolt.Kit.AccountKit;
using Brolt.Kit.BaseKit.Devices;
using BroltKits.BaseAds;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Events;
using GuitarApplication;
using GuitarScripts.Loader;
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
    private readonly AdditionalContentSynchronizer _contentSynchronizer;
    private readonly ApplicationRouter _router;
    private readonly LoadGuitarSkinStep _loadGuitarSkinStep;
    private readonly IStatistics _statistics;
    private readonly UserSettings _userSettings;
    private readonly LoaderManager _loaderManager;
    private readonly IAccountManager _accountManager;
    private readonly string _contentBaseUrl;
    private readonly bool _androidRuntime;
    private readonly bool _wwConfig;
    private MusicGamingAudioEngine? _audioEngine;
    private bool _isLoadGuitarSkinFinish;
    private bool _isContentSyncFinish;
    private Action<MusicGamingAudioEngine>? _completion;

    public LaunchFlowController(SceneComponent host, DeviceManager deviceManager, BroltMedixWrapper broltMedixWrapper, EventManager eventManager,
        LoadSoundSystemStep loadSoundSystemStep, AdditionalContentSynchronizer contentSynchronizer, ApplicationRouter router, LoadGuitarSkinStep loadGuitarSkinStep,
        IStatistics statistics, UserSettings userSettings, IAccountManager accountManager, LoaderManager loaderManager, string contentBaseUrl, bool androidRuntime, bool wwConfig)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(deviceManager);
        Precondition.CheckNotNull(broltMedixWrapper);
        Precondition.CheckNotNull(eventManager);
        Precondition.CheckNotNull(loadSoundSystemStep);
        Precondition.CheckNotNull(contentSynchronizer);
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(loadGuitarSkinStep);
        Precondition.CheckNotNull(statistics);
        Precondition.CheckNotNull(userSettings);
        Precondition.CheckNotNull(accountManager);
        Precondition.CheckNotNull(loaderManager);
        Precondition.CheckNotNull(contentBaseUrl);
        _host = host;
        _deviceManager = deviceManager;
        _broltMedixWrapper = broltMedixWrapper;
        _eventManager = eventManager;
        _loadSoundSystemStep = loadSoundSystemStep;
        _contentSynchronizer = contentSynchronizer;
        _router = router;
        _loadGuitarSkinStep = loadGuitarSkinStep;
        _statistics = statistics;
        _userSettings = userSettings;
        _loaderManager = loaderManager;
        _accountManager = accountManager;
        _contentBaseUrl = contentBaseUrl;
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
        _loadSoundSystemStep.RunStep(engine => _audioEngine = engine, reason => Failed(reason, _loadSoundSystemStep.Retry));
        _isLoadGuitarSkinFinish = false;
        _loadGuitarSkinStep.RunStep(() => _isLoadGuitarSkinFinish = true, reason => Failed(reason, _loadGuitarSkinStep.Retry));
        _isContentSyncFinish = false;
        _contentSynchronizer.Synchronize(() => _isContentSyncFinish = true, _eventManager, _contentBaseUrl, _androidRuntime, _wwConfig);
        _userSettings.SetGameOrientation(UserSettings.GameOrientation.RightHanded);

        // 5: the account starts its work; its answers come later.
        yield return _accountManager.Initialize();

        // 6: the tracking choice.
        _eventManager.EnableTrackingTransparency(false);

        // 8: ads, their events relayed to analytics from the first one on.
        if (!_deviceManager.IsEditor())
        {
            _broltMedixWrapper.OnEventSent -= _eventManager.SendEvent;
            _broltMedixWrapper.OnEventSent += _eventManager.SendEvent;
            _broltMedixWrapper.Initialize(AdsConstants.AdsPlacementContainer, AdsConstants.AppLovinSDKKey, _deviceManager.IsDevelopmentBuild());
        }

        // 10-13: behind the overlay, wait for sound, then skin, then the content (which always answers).
        _router.HideLaunchScreen();
        _loaderManager.ShowLoader();
        yield return new WaitUntil(() => _loadSoundSystemStep.isFinish && _audioEngine is not null);
        yield return new WaitUntil(() => _isLoadGuitarSkinFinish);
        yield return new WaitUntil(() => _isContentSyncFinish);

        // 14-18: sound on, hand the engine over, free mode, count the launch.
        _loadSoundSystemStep.ActivateAudioRendering();
        _completion!(_audioEngine!);
        _loaderManager.HideLoader();
        _router.RouteToFreeModeFromStartApplication();
        _statistics.IncrementNumAppLaunches();
    }

    private void Failed(string what, Action retry)
    {
        Log.Error("launch: could not load " + what);
        _host.World.Alerts.Show(
            "Something didn't load",
            "Corvane could not load " + what + ". Try again, or quit and reinstall the game if it keeps happening.",
            new AlertButton("Quit", () => EngineApp.Current.Quit()),
            new AlertButton("Try again", retry));
    }
}
