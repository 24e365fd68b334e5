/*
 * Carries out a screen's account requests: login and registration from the form's values, login
 * through the social SDK, and login on a web page. Each handler shows a loader, does its work
 * through callbacks or a routine, and on success gives the NextViewProvider the callback made by
 * Continuation, which clears the loader and page and then opens the next screen or unloads all
 * scenes. Failures of the form and social SDK logins hide the loader and raise an alert, leaving
 * the screen open for another try. The open page is kept in _webView, so that whichever step ends
 * the login can close it.
 */
using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Ui;
using Corvane.Platform.Social;
using Corvane.Platform.WebView;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Brolt.Kit.DynamicView;

public sealed partial class DynamicViewManager
{
    public const string LoginFailed = "Login failed";
    public const string RegistrationFailed = "Registration failed";
    public const string TryLater = "An error occured, please try again later.";
    public const string NoUserName = "Please enter your email address.";
    public const string NoConnection = "An error occured, please check that you are connected to the internet, restart the application, and try again";

    private static readonly string[] ReadPermissions = ["public_profile", "email"];
    /// <summary>
    /// Set while the login page is open; null tells CloseWebView that there is nothing to hide or
    /// remove.
    /// </summary>
    private WebViewObject? _webView;

    private void OnLoginRequested(NextViewProvider next)
    {
        ShowLoader(true);
        var form = scrollView.GetFormValues();
        if (form["username"] is not { } username)
        {
            ShowLoader(false);
            Alert(LoginFailed, NoUserName);
            return;
        }

        // A missing password goes on as an empty string, while a missing username has already
        // ended the request. On success the loader stays up until Continuation runs, so the form
        // cannot be paged away while the next screen is being chosen.
        sceneManager?.onLogin(username, form["password"] ?? string.Empty, (success, message) =>
        {
            if (success)
            {
                next(Continuation("LOGIN_COMPLETED", social: false));
                return;
            }

            ShowLoader(false);
            Alert(LoginFailed, message);
        });
    }

    /// <summary>
    /// Runs like OnLoginRequested, with the terms answer read at the moment of the request; null is
    /// passed on as it is when the slide has no terms checkbox.
    /// </summary>
    private void OnRegisterRequested(NextViewProvider next)
    {
        ShowLoader(true);
        var form = scrollView.GetFormValues();
        var terms = TermsAnswer();
        if (form["username"] is not { } username)
        {
            Alert(RegistrationFailed, NoUserName);
            ShowLoader(false);
            return;
        }

        sceneManager?.onRegister(username, form["password"] ?? string.Empty, terms, (success, message) =>
        {
            if (success)
            {
                next(Continuation("REGISTER_COMPLETED", social: false));
                return;
            }

            Alert(RegistrationFailed, message);
            ShowLoader(false);
        });
    }

    private void OnSocialLoginRequested(NextViewProvider next)
    {
        ShowBothLoaders();
        SocialSdk.LogInWithReadPermissions(ReadPermissions, result =>
        {
            if (result.Cancelled || result.AccessToken is null)
            {
                FailSocial(LoginFailed, TryLater);
                return;
            }

            // Read after the SDK has answered, so the checkbox counts as it stands then, not as it
            // stood at the tap.
            var terms = TermsAnswer();
            if (sceneManager?.GetAccessToken?.Invoke() is not { } token)
            {
                FailSocial("Error", NoConnection);
                return;
            }

            // The social token travels in the body, the users service's own token in the
            // Authorization header. A checked box adds accept_terms "true"; a slide without the
            // box sends the token alone.
            var body = new List<(string Key, string? Value)> { ("token", result.AccessToken.TokenString) };
            body.AddRange(UsersServiceRequest.Terms(terms));
            StartRoutine(Attach(new UsersServiceRequest(DynamicViewConstants.FbAttachPath, EventBody.Json(body), token), next));
        });
    }

    private IEnumerator Attach(UsersServiceRequest request, NextViewProvider next)
    {
        // Send measures its time limit with this clock, and Succeeded has a meaning only once this
        // wait is over.
        yield return request.Send(() => World.Time.UnscaledTime);
        if (!request.Succeeded)
        {
            FailSocial(LoginFailed, TryLater);
            yield break;
        }

        // The next screen is asked for only after both FacebookCompleted and the mail status
        // request have called back; their results are ignored, only the order counts.
        sceneManager?.FacebookCompleted(_ => sceneManager.onRequestMailStatus((_, _) => next(Continuation("FACEBOOK_LOGIN_COMPLETED", social: true))));
    }

    private void OnWebLoginRequested(NextViewProvider next)
    {
        ShowBothLoaders();
        if (sceneManager?.GetAccessToken?.Invoke() is not { } token)
        {
            FailSocial("Error", NoConnection);
            return;
        }

        var screen = World.Screen;
        _webView = Object.AddComponent(new WebViewObject());
        _webView.Init(
            message => OnWebMessage(message, token, next),
            (_, error) => FailSocial(LoginFailed, error),
            () =>
            {
                // With the field cleared, a later CloseWebView leaves this view alone.
                HideBothLoaders();
                _webView = null;
                return true;
            });
        // Leaves a tenth of the screen free on each side: 1000 by 2000 pixels gives 100, 200, 800
        // and 1600.
        _webView.SetFrame((int)(0.1f * screen.Width), (int)(0.1f * screen.Height), (int)(0.8f * screen.Width), (int)(0.8f * screen.Height));
        // OnWebMessage acts on the first two schemes only; an "http" message passes through it
        // without effect.
        foreach (var scheme in new[] { "auth-completed", "auth-canceled", "http" })
        {
            _webView.RegisterUrlScheme(scheme);
        }

        _webView.SetLoadingSpinner(true);
        _webView.SetHeader("Authorization", token);
        _webView.LoadUrl(DynamicViewConstants.GetUsersApiUrl(UsersServiceRequest.IsDevelopmentBuild()) + DynamicViewConstants.WebviewPath);
        _webView.Show(0.4f);
    }

    private void OnWebMessage(string message, string token, NextViewProvider next)
    {
        // The text before the first colon decides: "auth-completed:x" gives "auth-completed", and
        // a message without a colon is compared whole.
        var scheme = message.Split(':', 2)[0];
        if (scheme == "auth-completed")
        {
            var body = EventBody.Json(UsersServiceRequest.Terms(TermsAnswer()));
            StartRoutine(RecordTerms(new UsersServiceRequest(DynamicViewConstants.RGPDPath, body, token), next));
        }
        else if (scheme == "auth-canceled")
        {
            CloseWebView();
            FailSocial(LoginFailed, TryLater);
        }
    }

    private IEnumerator RecordTerms(UsersServiceRequest request, NextViewProvider next)
    {
        yield return request.Send(() => World.Time.UnscaledTime);
        var continuation = Continuation("APPLE_LOGIN_COMPLETED", social: true);
        if (request.Succeeded)
        {
            sceneManager?.AppleSignCompleted(_ => sceneManager.onRequestMailStatus((_, _) => next(continuation)));
        }
        else
        {
            // The web login is already done, so a failed terms request does not stop the flow; it
            // only skips AppleSignCompleted and the mail status request.
            next(continuation);
        }
    }

    // What every successful action ends with: loaders off, paging back, then the next screen or the end of the flow.
    private Action<DynamicViewType, string?> Continuation(string nextSource, bool social) => (nextType, nextName) =>
    {
        ShowLoader(false);
        // The form logins show only the screen's own loader, so the scene manager's is taken down
        // for the social paths alone.
        if (social)
        {
            sceneManager?.RequestHideLoader();
        }

        // Does nothing when no page is open, which lets the form logins share this continuation.
        CloseWebView();
        if (nextType != DynamicViewType.None)
        {
            sceneManager?.DisplayView(nextType, nextSource, nextName);
        }
        else
        {
            sceneManager?.UnloadAllScenes();
        }
    };

    /// <summary>The terms checkbox of the current slide: checked is acceptance; null when the slide has none.</summary>
    private bool? TermsAnswer() =>
        scrollView.GetCheckBoxesValues().TryGetValue(CheckboxView.Type.gdpr, out var accepted) ? accepted : null;

    private void ShowBothLoaders()
    {
        ShowLoader(true);
        sceneManager?.RequestShowLoader();
    }

    private void HideBothLoaders()
    {
        ShowLoader(false);
        sceneManager?.RequestHideLoader();
    }

    private void FailSocial(string title, string message)
    {
        HideBothLoaders();
        Alert(title, message);
    }

    private void CloseWebView()
    {
        if (_webView is { } webView)
        {
            // Cleared before hiding starts, so a second call meanwhile does nothing; the component
            // is removed only when Hide calls back.
            _webView = null;
            webView.Hide(0.4f, () => Object.RemoveComponent(webView));
        }
    }

    private void Alert(string title, string message) => World.Alerts.Show(title, message, new AlertButton("Ok", null));
}
