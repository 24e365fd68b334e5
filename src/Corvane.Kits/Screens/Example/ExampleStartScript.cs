using System.Collections;
using Brolt.Kit.AccountKit;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// The host of the kit's example scene, without the app's glue: its own account manager, logging listeners,
/// canned answers to the status and app-action questions, and host-drawn content for custom views a, b and c.
/// </summary>
public sealed class ExampleStartScript : SceneComponent
{
    /// <summary>How long a trial routine waits before it flips its answer.</summary>
    public const float TrialSeconds = 2;

    private IAccountManager? _accountManager;

    public string AppID { get; init; } = "corvane";

    /// <summary>The server application key the example sends; configuration of the scene.</summary>
    public required string AppKey { get; init; }

    public string InstallationID { get; init; } = "6F9619FF-8B86-D011-B42D-00C04FC964FF";

    /// <summary>Makes the content drawn into a custom view: an object with a label.</summary>
    public required Func<SceneObject> customTemplate { get; init; }

    public IAccountManager? accountModule => _accountManager;

    public bool shouldLoginSucceed { get; private set; }

    public bool shouldRegisterSucceed { get; private set; }

    public bool shouldAppActionSucceed { get; private set; }

    /// <summary>Opens the onboarding while it has never been closed; once it has, the kit only reports it finished.</summary>
    public void DisplayOnboarding() => DynamicViewSceneManager.Instance?.DisplayOnboarding();

    public void DisplayAppGallery() => DynamicViewSceneManager.Instance?.DisplayAppGallery("EXAMPLE");

    protected override void OnBegin()
    {
        var account = new AccountModule(this, null, AppID, InstallationID, (identifier, reason) => Log.Error("Error report : identifier -> " + identifier + " - reason -> " + reason), false);
        _accountManager = account.GetAccountManager();
        _accountManager.onUserInfosChanged += () =>
        {
            var user = _accountManager.GetUserInfos();
            Log.Debug("UserInfos : " + user.AuthType + " " + user.Features.Count);
        };
        StartRoutine(_accountManager.Initialize());
        if (DynamicViewSceneManager.Instance is not { } kit)
        {
            Log.Error("The example needs the screens kit's scene manager.");
            return;
        }

        Subscribe(kit, _accountManager);
        kit.InitDynamicView(AppID, AppKey, InstallationID, () => { });
    }

    private void Subscribe(DynamicViewSceneManager kit, IAccountManager accounts)
    {
        kit.OnOnboardingFinished += () => Log.Debug("OnOnboardingFinished");
        kit.OnDisplayingOnboarding += () => Log.Debug("OnDisplayingOnboarding");
        kit.OnAppGalleryFinished += () => Log.Debug("OnAppGalleryFinished");
        kit.OnDisplayingAppGallery += () => Log.Debug("OnDisplayingAppGallery");
        kit.GetAccessToken = accounts.GetAccessToken;
        kit.OnRegister += accounts.SignUpEmailUser;
        kit.OnRequestAppleSignIn += accounts.SignInAppleUser;
        kit.OnLogin += accounts.SignInEmailUser;

        // Unanswered, the screen that relayed a social sign-in would wait on its spinner for ever.
        kit.OnFacebookSignInCompleted += answer => AnswerSignInCompleted(accounts, answer);
        kit.OnAppleSignInCompleted += answer => AnswerSignInCompleted(accounts, answer);
        kit.OnCustomDynamicViewFinished += name => Log.Debug("OnCustomViewFinished " + name);
        kit.OnDisplayingDynamicCustomView += name => Log.Debug("OnDisplayingCustomView " + name);
        kit.OnRequestSendEvent += (type, value) => Log.Debug(type + " " + value);
        kit.OnRequestAppAction += answer =>
        {
            Log.Debug("OnAppAction");
            StartRoutine(AnswerAppAction(answer));
        };
        kit.OnRequestMailStatus += answer => answer(false, false);
        kit.OnCustomViewInstantiated += Draw;
        kit.OnCustomViewWillBeDisplayed += view => Log.Debug(view.id + " will be displayed");
        kit.OnCustomViewDisplayed += view =>
        {
            Log.Debug(view.id + " is displayed");
            if (view.id == "c")
            {
                StartRoutine(MoveOn(view));
            }
        };
        kit.OnCustomViewHide += view => Log.Debug(view.id + " is Hide");
    }

    /// <summary>A trial of the sign-in answer: flips it after a while.</summary>
    public IEnumerator LoginTrial()
    {
        yield return new WaitSeconds(TrialSeconds);
        shouldLoginSucceed = !shouldLoginSucceed;
    }

    /// <summary>A trial of the registration answer: flips it after a while.</summary>
    public IEnumerator RegisterTrial()
    {
        yield return new WaitSeconds(TrialSeconds);
        shouldRegisterSucceed = !shouldRegisterSucceed;
    }

    private IEnumerator AnswerAppAction(Action<bool, string> answer)
    {
        yield return new WaitSeconds(TrialSeconds);
        answer(shouldAppActionSucceed, "Example error");
        shouldAppActionSucceed = !shouldAppActionSucceed;
    }

    // The provider is attached on the users service; the account's state is read again before the screen goes on.
    private static void AnswerSignInCompleted(IAccountManager accounts, Action<bool> answer) =>
        accounts.GetMyCredentialAccountState((_, _, _, error) => answer(error is null));

    private static IEnumerator MoveOn(CustomView view)
    {
        yield return new WaitSeconds(1);
        view.ForceNextSlide();
    }

    private void Draw(CustomView view)
    {
        if (view.id is not ("a" or "b" or "c"))
        {
            return;
        }

        var letter = view.id.ToUpperInvariant();
        var content = customTemplate();
        content.Name = letter;
        content.SetParent(view.Object);
        content.Layout.Stretch();
        if (content.GetComponentInChildren<Label>(includeInactive: true) is { } text)
        {
            text.Text = letter;
        }
    }
}
