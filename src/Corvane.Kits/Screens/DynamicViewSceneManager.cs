/*
 * Runs the life of the kit's screens from package installation to the last close. Creation claims
 * Instance and installs a package; the Display methods wait until both account statuses are known,
 * then start OpenScreen, which loads the bundle if needed, builds the screen and puts it on
 * ViewStack. Closing ends in UnloadScene, which takes the screen off the stack, restores the frame
 * rate after the last one and raises the finished notice. Questions to the host are events that
 * carry a callback, and the waiting step goes on only when the host calls it.
 */
using System.Collections;
using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Assets;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Platform.Social;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// The dynamic screens kit's one scene component: it installs the stored or built-in screen package, keeps
/// the stack of open screens, opens and closes them, and speaks to its host only through host events.
/// </summary>
public sealed partial class DynamicViewSceneManager : SceneComponent
{
    /// <summary>
    /// Null until OnCreate finds or adds it, so the three config properties give null before then.
    /// </summary>
    private ZipHandler? _zipHandler;
    /// <summary>
    /// The bundle load under way, kept so that a second opening waits for it instead of starting
    /// another.
    /// </summary>
    private Routine? _bundleLoad;

    public static DynamicViewSceneManager? Instance { get; private set; }

    /// <summary>The screen server's base address, chosen at creation.</summary>
    public static string BaseApiUrl { get; private set; } = string.Empty;

    public string abtestID { get; internal set; } = string.Empty;

    public string patchID { get; internal set; } = string.Empty;

    public string variationID { get; internal set; } = string.Empty;

    /// <summary>The templates, shaders, textures and fonts every screen is built with; set with the scene.</summary>
    public ViewElements viewElements { get; set; } = ViewElements.CreateDefault();

    /// <summary>
    /// OnCreate reads DefaultZip from here when it falls back to the built-in package, so a value
    /// set later does not reach that installation.
    /// </summary>
    public DynamicScreenInternalConfig PrivateConfig { get; set; } = new();

    /// <summary>The host's current account access token, or null.</summary>
    public Func<string?>? GetAccessToken { get; set; }

    /// <summary>The kit's image and video bundle, loaded on the first display.</summary>
    public AssetBundle? assetBundle { get; private set; }

    public string? installationID { get; private set; }

    /// <summary>False makes the ordinary onboarding stop before its last slide.</summary>
    public bool shouldDisplayLastSlide { get; set; } = true;

    /// <summary>
    /// Null means not known yet, which makes the next display ask the host. A mail status answer
    /// fills it, and a successful login or registration sets it to true.
    /// </summary>
    public bool? currentlyRegistered { get; private set; }

    public bool? currentlyValidated { get; private set; }

    /// <summary>Open screens, bottom first.</summary>
    public List<DynamicViewController> ViewStack { get; } = [];

    // A screen runs at 60 frames a second; the app's own rate comes back when the last one closes.
    private int? _frameRateBeforeScreens;

    /// <summary>The screens' stack draws above the game and its launch screen, below loaders and system alerts.</summary>
    public const int ScreensSortingOrder = 15000;

    /// <summary>
    /// The answer taken just before the subscription onboarding opens; kept apart from
    /// currentlyRegistered, which that question leaves alone.
    /// </summary>
    public bool isSubscriptionOnboardingRegistered { get; private set; }

    public string devicePlatform => "android";

    public string? OnboardingConfig => _zipHandler?.onboardingJSON;

    public string? AppGalleryConfig => _zipHandler?.appGalleryJSON;

    public string? SubscriptionOnboardingConfig => _zipHandler?.subscriptionOnboardingJSON;

    public event Action? OnDisplayingOnboarding;

    public event Action? OnOnboardingFinished;

    public event Action<string>? OnDisplayingDynamicCustomView;

    public event Action<string>? OnCustomDynamicViewFinished;

    public event Action? OnDisplayingAppGallery;

    public event Action? OnAppGalleryFinished;

    public event Action<CustomView>? OnCustomViewInstantiated;

    public event Action<CustomView>? OnCustomViewWillBeDisplayed;

    public event Action<CustomView>? OnCustomViewDisplayed;

    public event Action<CustomView>? OnCustomViewHide;

    public event Action<string, string>? OnRequestSendEvent;

    public event Action<string, string, Action<bool, string>>? OnLogin;

    public event Action<string, string, bool?, Action<bool, string>>? OnRegister;

    public event Action<bool?, Action<bool, string>>? OnRequestAppleSignIn;

    public event Action<Action<bool>>? OnFacebookSignInCompleted;

    public event Action<Action<bool>>? OnAppleSignInCompleted;

    public event Action<Action<bool, string>>? OnRequestAppAction;

    /// <summary>
    /// The callback takes registered first, validated second. A display held back by
    /// CheckConditionsPresence continues from inside this answer.
    /// </summary>
    public event Action<Action<bool, bool>>? OnRequestMailStatus;

    public event Action? OnRequestShowLoader;

    public event Action? OnRequestHideLoader;

    /// <summary>The description of a custom screen; a name the package lacks fails as a lookup error.</summary>
    public string GetCustomConfig(string viewName) =>
        _zipHandler is not null && _zipHandler.customJSON.TryGetValue(viewName, out var text)
            ? text
            : throw new KeyNotFoundException($"The screen package has no screen named '{viewName}'.");

    /// <summary>The description of a custom screen, or null when the package lacks it.</summary>
    internal string? FindCustomConfig(string? viewName) =>
        viewName is not null && _zipHandler is not null && _zipHandler.customJSON.TryGetValue(viewName, out var text) ? text : null;

    /// <summary>
    /// Zero under the key means due; UnloadScene writes 1 when either kind of onboarding closes.
    /// </summary>
    public bool ShouldDisplayOnboarding() => Preferences.Current.GetInt(DynamicViewConstants.OnboardingShownKey) == 0;

    /// <summary>Opens the ordinary onboarding when it is due; otherwise reports it finished at once.</summary>
    public void DisplayOnboarding() => CheckConditionsPresence(() =>
    {
        if (ShouldDisplayOnboarding())
        {
            StartRoutine(OpenScreen(DynamicViewType.Onboarding, null, "app_launch"));
        }
        else
        {
            OnOnboardingFinished?.Invoke();
        }
    });

    /// <summary>
    /// Goes straight to OpenScreen: unlike DisplayView, it sends no ViewDismiss or ViewDisplay and
    /// does not tell the covered screen that it hides.
    /// </summary>
    public void DisplayAppGallery(string source) => CheckConditionsPresence(() => StartRoutine(OpenScreen(DynamicViewType.AppGallery, null, source)));

    /// <summary>Opens a screen of a type, with its navigation events; a custom screen is named by <paramref name="viewName"/>.</summary>
    public void DisplayView(DynamicViewType type, string source, string? viewName) => CheckConditionsPresence(() =>
    {
        var name = NameOf(type, viewName);
        // The covered screen stays on the stack and is only told that it hides. Opening custom
        // screen "offer" from "menu" sends ViewDismiss with next "offer", then ViewDisplay with
        // current "offer", both with source "menu".
        if (ViewStack.Count > 0)
        {
            var top = ViewStack[^1];
            SendEvent(DynamicViewConstants.ViewDismiss, [("source", source), ("current", top.Name), ("next", name)]);
            top.ViewManager?.OnViewWillHide();
        }

        SendEvent(DynamicViewConstants.ViewDisplay, [("source", source), ("current", name)]);
        // None ends here: the navigation is reported, but no screen is built.
        if (type != DynamicViewType.None)
        {
            StartRoutine(OpenScreen(type, type == DynamicViewType.Custom ? viewName : null, source));
        }
    });

    public bool ContainsViewType(DynamicViewType type) => ViewStack.Exists(c => c.ViewType == type);

    public void onExit() => UnloadLastScene();

    public void onExitStack() => UnloadAllScenes();

    /// <summary>A screen closes itself: the top one goes, and the one below is told it shows again.</summary>
    public void UnloadLastScene()
    {
        if (ViewStack.Count == 0)
        {
            return;
        }

        // Both names are read before UnloadScene shortens the stack. With A below B, the event
        // carries source B, current B and next A; with B alone, next is empty.
        var top = ViewStack[^1];
        var next = ViewStack.Count > 1 ? ViewStack[^2].Name : string.Empty;
        SendEvent(DynamicViewConstants.ViewDismiss, [("source", top.Name), ("current", top.Name), ("next", next)]);
        UnloadScene(ViewStack.Count - 1);
        // Counted again after the removal: the screen that is now last gets the notice, and nobody
        // does when the closed one was the only one.
        if (ViewStack.Count > 0)
        {
            ViewStack[^1].ViewManager?.OnViewWillShow();
        }
    }

    /// <summary>Closes the whole flow, bottom screen first.</summary>
    public void UnloadAllScenes()
    {
        if (ViewStack.Count == 0)
        {
            return;
        }

        // The flow gets a single ViewDismiss, named after its top screen, while each UnloadScene
        // below still raises the notice of its own screen.
        var top = ViewStack[^1];
        SendEvent(DynamicViewConstants.ViewDismiss, [("source", top.Name), ("current", top.Name), ("next", string.Empty)]);
        while (ViewStack.Count > 0)
        {
            // Index 0 stays right because each removal moves the rest down by one, so three open
            // screens take three passes.
            UnloadScene(0);
        }
    }

    /// <summary>
    /// Takes one screen out at any depth; the index must lie from 0 to Count - 1. It sends no
    /// ViewDismiss, which is left to the callers. The screen leaves the stack before the events go
    /// out, so a listener that looks at ViewStack no longer finds it.
    /// </summary>
    public void UnloadScene(int index)
    {
        if (index < 0 || index >= ViewStack.Count)
        {
            // No parameter name: the text is the kit's own, without the runtime's suffix.
            throw new ArgumentOutOfRangeException(null, $"Scene idx {index} is outside stack range {ViewStack.Count}");
        }

        var controller = ViewStack[index];
        ViewStack.RemoveAt(index);
        controller.Object.Destroy();
        // Only the close that empties the stack restores the rate. Clearing the field ends that
        // session: if the app ran at 30 before the first screen, 30 is set back here, and the next
        // first screen records the rate afresh.
        if (ViewStack.Count == 0 && _frameRateBeforeScreens is { } rate)
        {
            EngineApp.Current.TargetFrameRate = rate;
            _frameRateBeforeScreens = null;
        }
        switch (controller.ViewType)
        {
            case DynamicViewType.AppGallery:
                SendEvent(DynamicViewConstants.AppGalleryDismiss, [("reason", "RETURN_TO_APP")]);
                OnAppGalleryFinished?.Invoke();
                break;
            case DynamicViewType.Custom:
                SendEvent(DynamicViewConstants.CustomViewDismiss, [("reason", "RETURN_TO_APP"), ("value", string.Empty), ("view_name", controller.Name)]);
                OnCustomDynamicViewFinished?.Invoke(controller.Name);
                break;
            // Both onboardings share one shown flag. It is written on closing, not on opening, so
            // an onboarding cut off before it closes is still due at the next check.
            case DynamicViewType.Onboarding or DynamicViewType.SubscriptionOnboarding:
                Preferences.Current.SetInt(DynamicViewConstants.OnboardingShownKey, 1);
                OnOnboardingFinished?.Invoke();
                break;
            default:
                throw new InvalidOperationException("Unknown DynamicViewType " + controller.ViewType);
        }
    }

    /// <summary>Closes a screen that could not be built, wherever it stands, with its usual finished notice.</summary>
    internal void CloseBrokenScreen(DynamicViewController controller)
    {
        // A controller no longer on the stack gives -1, so closing the same one again does
        // nothing.
        var index = ViewStack.IndexOf(controller);
        if (index >= 0)
        {
            UnloadScene(index);
        }
    }

    /// <summary>Sends an event whose body is a compact JSON object of texts; no body sends an empty text.</summary>
    public void SendEvent(string eventType, IReadOnlyList<(string Key, string? Value)>? body) =>
        OnRequestSendEvent?.Invoke(eventType, body is null ? string.Empty : EventBody.Json(body));

    /// <summary>
    /// Passes the text on as it stands, without the JSON body that SendEvent builds.
    /// </summary>
    public void SendFormattedEvent(string eventType, string text) => OnRequestSendEvent?.Invoke(eventType, text);

    /// <summary>
    /// Wraps the caller's callback so that the status is updated before the caller hears of the
    /// success; a failed login leaves the status as it was.
    /// </summary>
    public void onLogin(string username, string password, Action<bool, string> callback) =>
        OnLogin?.Invoke(username, password, (success, message) =>
        {
            if (success)
            {
                currentlyRegistered = true;
            }

            callback(success, message);
        });

    public void onRegister(string username, string password, bool? termsAccepted, Action<bool, string> callback) =>
        OnRegister?.Invoke(username, password, termsAccepted, (success, message) =>
        {
            if (success)
            {
                // Only the registered status changes. If currentlyValidated is still null,
                // CheckConditionsPresence asks the host at the next display all the same.
                currentlyRegistered = true;
            }

            callback(success, message);
        });

    public void RequestAppleSignIn(bool? termsAccepted, Action<bool, string> callback) => OnRequestAppleSignIn?.Invoke(termsAccepted, callback);

    public void FacebookCompleted(Action<bool> callback) => OnFacebookSignInCompleted?.Invoke(callback);

    public void AppleSignCompleted(Action<bool> callback) => OnAppleSignInCompleted?.Invoke(callback);

    public void OnAppAction(Action<bool, string> callback) => OnRequestAppAction?.Invoke(callback);

    /// <summary>
    /// Asks the host even when both statuses are known, and stores the answers before the callback
    /// runs, so code in the callback already reads the new values.
    /// </summary>
    public void onRequestMailStatus(Action<bool, bool> callback) =>
        OnRequestMailStatus?.Invoke((registered, validated) =>
        {
            currentlyRegistered = registered;
            currentlyValidated = validated;
            callback(registered, validated);
        });

    /// <summary>
    /// An event can be raised only from inside its own class, so this and the following methods let
    /// other code trigger the host events.
    /// </summary>
    public void RequestShowLoader() => OnRequestShowLoader?.Invoke();

    public void RequestHideLoader() => OnRequestHideLoader?.Invoke();

    public void onCustomViewInstantiated(CustomView view) => OnCustomViewInstantiated?.Invoke(view);

    public void onCustomViewWillBeDisplayed(CustomView view) => OnCustomViewWillBeDisplayed?.Invoke(view);

    public void onCustomViewDisplayed(CustomView view) => OnCustomViewDisplayed?.Invoke(view);

    public void onCustomViewHide(CustomView view) => OnCustomViewHide?.Invoke(view);

    /// <summary>
    /// Gives the name used in navigation events: AppGallery becomes "AppGallery", a custom screen
    /// keeps its own name, and a custom screen without one becomes an empty text.
    /// </summary>
    internal static string NameOf(DynamicViewType type, string? customName) =>
        type == DynamicViewType.Custom ? customName ?? string.Empty : type.ToString();

    protected override void OnCreate()
    {
        // A live instance of this world wins; one left by an earlier world gives way.
        if (Instance is { IsDestroyed: false } other && other != this && ReferenceEquals(other.Object.World, World))
        {
            // Leaves before any setup, so the surplus component neither replaces Instance nor
            // installs a package.
            Object.RemoveComponent(this);
            return;
        }

        Instance = this;
        _zipHandler = Object.GetComponent<ZipHandler>() ?? Object.AddComponent<ZipHandler>();
        if (Object.GetComponent<ParallelSupport>() is null)
        {
            Object.AddComponent<ParallelSupport>();
        }

        World.KeepAcrossLoads(Object);
        // ActivateApp runs in both cases: directly when the SDK is ready, otherwise handed to Init
        // as its callback.
        if (SocialSdk.IsInitialized)
        {
            SocialSdk.ActivateApp();
        }
        else
        {
            SocialSdk.Init(World.Alerts, SocialSdk.ActivateApp);
        }

        BaseApiUrl = DynamicViewConstants.GetDynamicScreenUrl(new DeviceModule(World.Screen).ProvideDeviceManager().IsDevelopmentBuild());
        DynamicViewConstants.KeepHolderIn(World);
        var preferences = Preferences.Current;
        patchID = preferences.GetString(DynamicViewConstants.PatchIDKey);
        abtestID = preferences.GetString(DynamicViewConstants.ABTestIDKey);
        variationID = preferences.GetString(DynamicViewConstants.VariationIDKey);
        // Needs _zipHandler, so it must come after the handler is found or added above.
        InstallStartPackage();
    }

    protected override void OnDestroyed()
    {
        // A surplus or replaced component must not clear the slot that another instance now holds.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The last download when it installs, else the built-in package.
    private void InstallStartPackage()
    {
        var locale = AndroidLocale.GetAndroidLocale();
        var country = AndroidLocale.GetAndroidCountry();
        var stored = EngineApp.Current.PersistentDataPath + DynamicViewConstants.DynamicScreenCacheFilePath;
        if (File.Exists(stored))
        {
            // A refused package and an unreadable file both fall through to the built-in one; only
            // the unreadable file logs an error before the shared warning. Exceptions of other
            // kinds are not caught here.
            try
            {
                if (_zipHandler!.ExtractDynamicViewZip(File.ReadAllBytes(stored), locale, country))
                {
                    return;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Stored dynamic screens package unreadable: " + e.Message);
            }

            Log.Warning("The stored dynamic screens package could not be installed; the built-in one is used.");
        }

        try
        {
            _zipHandler!.ExtractDynamicViewZip(Convert.FromBase64String(PrivateConfig.DefaultZip), locale, country);
        }
        catch (FormatException)
        {
            Log.Error("The built-in dynamic screens package is not Base64 text.");
        }
    }

    // Runs the callback once both account statuses are known, asking the host for them when not.
    private void CheckConditionsPresence(Action callback)
    {
        // Both values are needed: after a login alone, registered is known but validated may not
        // be. When both are known the callback runs at once, otherwise inside the host's answer.
        if (currentlyRegistered.HasValue && currentlyValidated.HasValue)
        {
            callback();
        }
        else
        {
            onRequestMailStatus((_, _) => callback());
        }
    }

    /// <summary>
    /// A routine that can span many frames, so the stack may change between the request and the
    /// moment the screen is built.
    /// </summary>
    private IEnumerator OpenScreen(DynamicViewType type, string? customName, string source)
    {
        if (assetBundle is null)
        {
            // The routine that started the load clears the field; the others just wait. If
            // assetBundle is still null afterwards, the next opening starts a new load.
            if (_bundleLoad is { IsDone: false } running)
            {
                yield return running;
            }
            else
            {
                _bundleLoad = StartRoutine(LoadBundle());
                yield return _bundleLoad;
                _bundleLoad = null;
            }
        }

        if (type == DynamicViewType.SubscriptionOnboarding)
        {
            var answered = false;
            // Raises the event directly, so the account status is asked afresh for this screen. An
            // answer given during the call skips the loop; a later one is noticed on the next
            // pass.
            OnRequestMailStatus?.Invoke((registered, _) =>
            {
                isSubscriptionOnboardingRegistered = registered;
                answered = true;
            });
            while (!answered)
            {
                yield return null;
            }
        }

        // The count is read here, after the waits, and nothing yields before the screen is added,
        // so drawing order follows stack order: with two screens open, the third gets 15002.
        var controller = SceneCreator.CreateDynamicViewScene(World, type, ViewStack.Count + ScreensSortingOrder, viewElements, customName, source);
        // Must run before the Add below, since an empty stack is what marks the first screen;
        // later screens keep the rate already stored.
        if (ViewStack.Count == 0)
        {
            _frameRateBeforeScreens = EngineApp.Current.TargetFrameRate;
        }

        // Added before the displaying notices, so their listeners already find the screen through
        // ContainsViewType.
        ViewStack.Add(controller);
        switch (type)
        {
            case DynamicViewType.Onboarding:
                OnDisplayingOnboarding?.Invoke();
                SendEvent(DynamicViewConstants.IntroCarouselDisplay, null);
                break;
            case DynamicViewType.SubscriptionOnboarding:
                OnDisplayingOnboarding?.Invoke();
                SendEvent(DynamicViewConstants.IntroSubscribedCarouselDisplay, null);
                break;
            case DynamicViewType.AppGallery:
                OnDisplayingAppGallery?.Invoke();
                SendEvent(DynamicViewConstants.AppGalleryDisplay, [("source", source)]);
                break;
            default:
                OnDisplayingDynamicCustomView?.Invoke(customName ?? string.Empty);
                SendEvent(DynamicViewConstants.CustomViewDisplay, [("source", source), ("view_name", customName)]);
                break;
        }
    }

    private IEnumerator LoadBundle()
    {
        var load = AssetBundle.LoadFromFileAsync(Path.Combine(DynamicViewConstants.AndroidAssetBundlesPath, DynamicViewConstants.BundleAssetName));
        yield return load;
        assetBundle = load.Bundle;
    }
}
