/*
 * Connects the app to the dynamic screens kit in both directions. Public calls ask the kit to open
 * a screen, with the loader shown first; the kit answers through the events wired in Subscribe,
 * which hide the loader and record the screen on a stack of names. That stack decides
 * IsFlowStarted and when FlowChanged is raised. Account requests from kit screens go to the
 * account manager, and its answers return through the callback the kit supplied.
 */
using Brolt.Kit.AccountKit;
using Brolt.Kit.DynamicView;
using Brolt.Kit.EventKit;
using Corvane.Engine.Core;
using Utils;

/// <summary>
/// The app's one adapter to the dynamic screens kit: answers the kit's host events with the account
/// manager, the event sender and the loader, and keeps the stack of open kit screens.
/// </summary>
public sealed partial class DynamicScreenHelperImpl : DynamicScreenHelper
{
    public const string ScreenNameInternalOnBoarding = "on_boarding_internal";
    public const string ScreenNameInternalAppGallery = "app_gallery_internal";
    public const string ScreenNameCustomMyAppGallery = "MyApps";
    public const string ScreenNameCustomMyAppGalleryRegistered = "MyAppsRegistered";

    private readonly DynamicScreenHelperAddOn _addOn;
    private readonly DynamicViewSceneManager _sceneManager;
    private readonly IAccountManager _accountManager;
    private readonly EventSender _eventSender;
    private readonly Stack<string> _screenNames = new();
    /// <summary>
    /// Holds one completion at a time: a further DisplayOnBoarding call replaces it, and
    /// OnOnboardingFinished takes it out before running it.
    /// </summary>
    private Action? _onBoardingCompletion;

    public DynamicScreenHelperImpl(DynamicScreenHelperAddOn addOn, DynamicViewSceneManager sceneManager, IAccountManager accountManager, EventSender eventSender)
    {
        Precondition.CheckNotNull(addOn);
        Precondition.CheckNotNull(sceneManager);
        Precondition.CheckNotNull(accountManager);
        Precondition.CheckNotNull(eventSender);
        _addOn = addOn;
        _sceneManager = sceneManager;
        _accountManager = accountManager;
        _eventSender = eventSender;
        // Comes last because Subscribe reads the add-on, account manager and event sender fields
        // when it binds their methods.
        Subscribe();
    }

    public event Action<bool>? FlowChanged;

    public bool IsFlowStarted() => _screenNames.Count > 0;

    public void Initialize(string appId, string appKey, Action? completion) =>
        _sceneManager.InitDynamicView(appId, appKey, _eventSender.InstallationId, () =>
        {
            // Registered once the kit's initialisation calls back and ahead of the caller's
            // completion, so the interceptor is already in place for events sent from that
            // completion.
            _eventSender.AddInterceptor(new DynamicViewEventInterceptor());
            completion?.Invoke();
        });

    public bool ShouldDisplayOnBoarding() => _sceneManager.ShouldDisplayOnboarding();

    public void DisplayOnBoarding(Action? completion)
    {
        _addOn.ShowLoader();
        // Stored before the kit is asked to open anything, so it is there even if the kit reports
        // the end during the call.
        _onBoardingCompletion = completion;
        _sceneManager.DisplayOnboarding();
    }

    public void DisplayMyAppGallery(string source)
    {
        _addOn.ShowLoader();
        // The account state is read at each call, so the gallery variant follows a sign-in made
        // since the last one: Registered opens "MyAppsRegistered", any other type opens "MyApps".
        var name = _accountManager.GetUserInfos().AuthType == AuthType.Registered ? ScreenNameCustomMyAppGalleryRegistered : ScreenNameCustomMyAppGallery;
        _sceneManager.DisplayView(DynamicViewSceneManager.DynamicViewType.Custom, source, name);
    }

    private void Subscribe()
    {
        var kit = _sceneManager;
        kit.OnDisplayingOnboarding += OnDisplayingOnboarding;
        kit.OnOnboardingFinished += OnOnboardingFinished;
        kit.OnDisplayingDynamicCustomView += ScreenDisplayed;
        kit.OnCustomDynamicViewFinished += ScreenFinished;
        kit.OnDisplayingAppGallery += OnDisplayingAppGallery;
        kit.OnAppGalleryFinished += OnAppGalleryFinished;
        kit.OnRequestSendEvent += _eventSender.SendEvent;
        kit.OnLogin += OnLogin;
        kit.OnRegister += OnRegister;
        kit.OnRequestMailStatus += OnRequestMailStatus;
        kit.OnRequestAppAction += OnRequestAppAction;
        kit.OnRequestAppleSignIn += _accountManager.SignInAppleUser;
        kit.OnFacebookSignInCompleted += SignInCompleted;
        kit.OnAppleSignInCompleted += SignInCompleted;
        kit.OnRequestShowLoader += _addOn.ShowLoader;
        kit.OnRequestHideLoader += _addOn.HideLoader;
        // A plain delegate that the kit calls for a token when it needs one, not an event like the
        // others; assigning it replaces any earlier provider.
        kit.GetAccessToken = _accountManager.GetAccessToken;
    }

    // Written once the kit has the carousel on screen, not when it was asked for, which may show nothing.
    private void OnDisplayingOnboarding()
    {
        ScreenDisplayed(ScreenNameInternalOnBoarding);
        Log.Debug("screen: Onboarding");
    }

    private void OnOnboardingFinished()
    {
        ScreenFinished(ScreenNameInternalOnBoarding);
        var completion = _onBoardingCompletion;
        // Cleared before the call, so a completion that starts another onboarding keeps the new
        // completion it stores, and a repeated finish does not run the old one again.
        _onBoardingCompletion = null;
        completion?.Invoke();
    }

    private void OnDisplayingAppGallery() => ScreenDisplayed(ScreenNameInternalAppGallery);

    private void OnAppGalleryFinished() => ScreenFinished(ScreenNameInternalAppGallery);

    private void OnLogin(string email, string password, Action<bool, string> callback) =>
        WithLoader(answer => _accountManager.SignInEmailUser(email, password, answer), callback);

    private void OnRegister(string email, string password, bool? termsAccepted, Action<bool, string> callback) =>
        WithLoader(answer => _accountManager.SignUpEmailUser(email, password, termsAccepted, answer), callback);

    // The loader covers the account call until its answer is handed back to the screen.
    private void WithLoader(Action<Action<bool, string>> accountCall, Action<bool, string> callback)
    {
        _addOn.ShowLoader();
        // The loader goes away on failure as well as success, and before the callback, so a loader
        // the screen shows in its callback is not hidden by this step.
        accountCall((success, message) =>
        {
            _addOn.HideLoader();
            callback(success, message);
        });
    }

    private void OnRequestMailStatus(Action<bool, bool> callback) =>
        _accountManager.GetMyCredentialAccountState((registered, _, needToValidate, _) => callback(registered, !needToValidate));

    private static void OnRequestAppAction(Action<bool, string> callback) => callback(false, string.Empty);

    private static void SignInCompleted(Action<bool> callback) => callback(false);

    private void ScreenDisplayed(string name)
    {
        _addOn.HideLoader();
        _screenNames.Push(name);
        // Only the step from 0 to 1 open screens starts the flow. With the onboarding open,
        // showing "MyApps" makes the count 2 and raises nothing; closing both in reverse order
        // raises false once, at 0.
        if (_screenNames.Count == 1)
        {
            FlowChanged?.Invoke(true);
        }
    }

    private void ScreenFinished(string name)
    {
        // Only the screen on top can be closed. A finish for another name, or with nothing open,
        // leaves the stack as it is and raises no event; the emptiness test must come first
        // because Peek throws on an empty stack.
        if (_screenNames.Count == 0 || _screenNames.Peek() != name)
        {
            return;
        }

        _screenNames.Pop();
        if (_screenNames.Count == 0)
        {
            FlowChanged?.Invoke(false);
        }
    }
}
