/*
 * Presses the account buttons of a one-screen form and checks what the host is asked, what goes to
 * the users service and whether the screen stays. Form builds the world, Fill types into the
 * fields and Press taps a view and runs a few frames. The host's part is played by handlers on
 * world.Manager, whose callbacks tell the kit whether the action succeeded. For sign-ins through a
 * service, FakeServices takes the place of the network and must be installed before the button is
 * pressed.
 */
using System.Text.Json.Nodes;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Net;
using Corvane.Platform.WebView;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class AccountActionTests
{
    /// <summary>
    /// The given views become the only slide of a custom screen called "form"; online is off unless
    /// a test needs the users service.
    /// </summary>
    private static ScreensWorld Form(JsonObject[] views, bool online = false) =>
        new(config: TestPackages.Config(TestPackages.Single(("form", TestPackages.Description([views])))), online: online);

    private static SlideManager Slide(DynamicViewController screen) => screen.ViewManager!.scrollView.slides[0].GetComponent<SlideManager>()!;

    private static void Fill(DynamicViewController screen, string email)
    {
        foreach (var field in Slide(screen).views.OfType<TextFieldView>())
        {
            // Each field is told apart by its style: password fields get "secret" and the others
            // get the email.
            field.Field.Text = field.fieldStyle == TextFieldView.Style.Password ? "secret" : email;
        }
    }

    private static void Press<T>(ScreensWorld world, DynamicViewController screen)
        where T : View
    {
        // Taps the first view of type T on the slide, so a form with two of a kind could only have
        // its first one pressed. The tap must hit something, and the frames let the kit react
        // before the test looks.
        Assert.True(world.Host.TapObject(Slide(screen).views.OfType<T>().First().Object));
        world.Host.RunFrames(3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Registration_reports_the_terms_answer_the_player_chose(bool check, bool accepted)
    {
        using var world = Form([TestPackages.Field(false), TestPackages.Field(true), TestPackages.Checkbox(), TestPackages.Button("register")]);
        bool? terms = null;
        string? user = null;
        world.Manager.OnRegister += (name, _, answer, callback) =>
        {
            (user, terms) = (name, answer);
            // Reporting success is what closes the screen, so the view stack is empty afterwards.
            callback(true, string.Empty);
        };
        var screen = world.Open(DynamicViewType.Custom, "form");
        Fill(screen, "player@corvane.example");
        if (check)
        {
            Press<CheckboxView>(world, screen);
        }

        Press<ButtonView>(world, screen);
        // With a checkbox on the form the answer is true or false, never null, even when the
        // player leaves it alone.
        Assert.Equal(("player@corvane.example", (bool?)accepted), (user, terms));
        Assert.Empty(world.Manager.ViewStack);
    }

    [Fact]
    public void Registration_without_a_checkbox_gives_no_terms_answer()
    {
        using var world = Form([TestPackages.Field(false), TestPackages.Field(true), TestPackages.Button("register")]);
        // Starts as true, so null at the end can only have come from the handler.
        bool? terms = true;
        world.Manager.OnRegister += (_, _, answer, _) => terms = answer;
        var screen = world.Open(DynamicViewType.Custom, "form");
        Fill(screen, "a@b.c");
        Press<ButtonView>(world, screen);
        Assert.Null(terms);
    }

    [Fact]
    public void A_form_without_a_user_name_gets_the_login_failure_alert()
    {
        // The only field is the password one, so the form has no user name to send.
        using var world = Form([TestPackages.Field(true), TestPackages.Button("login")]);
        var asked = false;
        world.Manager.OnLogin += (_, _, _) => asked = true;
        var screen = world.Open(DynamicViewType.Custom, "form");
        Press<ButtonView>(world, screen);
        // The form is turned down before the host is asked, and the loader and the scroll lock
        // must both be released so that the player can try again.
        Assert.False(asked);
        Assert.Equal(DynamicViewManager.LoginFailed, world.World.Alerts.TopTitle);
        Assert.False(screen.ViewManager!.loader.ActiveSelf);
        Assert.False(screen.ViewManager.scrollView.inhibitScroll);
    }

    [Fact]
    public void A_refused_login_shows_the_host_message_and_keeps_the_screen()
    {
        using var world = Form([TestPackages.Field(false), TestPackages.Field(true), TestPackages.Button("login")]);
        world.Manager.OnLogin += (_, _, callback) => callback(false, "Your email address and / or password are incorrect. Please try again.");
        var screen = world.Open(DynamicViewType.Custom, "form");
        Fill(screen, "a@b.c");
        Press<ButtonView>(world, screen);
        Assert.Equal(DynamicViewManager.LoginFailed, world.World.Alerts.TopTitle);
        // The refused screen stays as the only entry on the stack.
        Assert.Single(world.Manager.ViewStack);
        Assert.NotEqual(true, world.Manager.currentlyRegistered);
    }

    [Fact]
    public void A_social_sign_in_attaches_the_token_with_the_terms_answer_and_ends_the_flow()
    {
        using var world = Form([TestPackages.Checkbox(), TestPackages.Button("facebook_sign_in")], online: true);
        var services = new FakeServices();
        HttpClients.Use(services);
        world.Manager.GetAccessToken = () => "user-token";
        var completed = false;
        world.Manager.OnFacebookSignInCompleted += callback =>
        {
            completed = true;
            callback(true);
        };
        var screen = world.Open(DynamicViewType.Custom, "form");
        Press<CheckboxView>(world, screen);
        Press<ButtonView>(world, screen);
        // The sign-in goes on only after the player has accepted this alert.
        Assert.True(world.World.Alerts.Press("Continue"));
        Assert.True(world.Host.RunUntil(() => completed, 5));
        world.Host.RunFrames(2);
        // Single also fails if the token was attached twice.
        var attach = services.Requests.Single(r => r.Path == DynamicViewConstants.FbAttachPath);
        Assert.Equal("user-token", attach.Headers["Authorization"]);
        Assert.Equal("application/json", attach.Headers["Content-Type"]);
        // The token differs from run to run, so only its alphabet and its minimum of 16 characters
        // are checked. The terms answer travels as the string "true", not as a JSON boolean, and
        // is "true" because the checkbox was pressed.
        Assert.Matches("""^\{"token":"[A-Za-z0-9_-]{16,}","accept_terms":"true"\}$""", attach.Body);
        Assert.Empty(world.Manager.ViewStack);
    }

    [Fact]
    public void A_users_service_that_never_answers_fails_after_thirty_seconds()
    {
        using var world = Form([TestPackages.Button("facebook_sign_in")], online: true);
        // Silent keeps every request open until it is cancelled, so only the kit's own timeout can
        // end the wait.
        HttpClients.Use(new FakeServices { Silent = true });
        world.Manager.GetAccessToken = () => "user-token";
        var screen = world.Open(DynamicViewType.Custom, "form");
        Press<ButtonView>(world, screen);
        world.World.Alerts.Press("Continue");
        // Read after the alert is accepted, since the request starts from there; the 40 seconds
        // below only stop a test that would never end.
        var start = world.Host.Now;
        Assert.True(world.Host.RunUntil(() => world.World.Alerts.TopTitle == DynamicViewManager.LoginFailed, 40));
        Assert.InRange(world.Host.Now - start, UsersServiceRequest.TimeoutSeconds - 1, UsersServiceRequest.TimeoutSeconds + 1);
        Assert.False(screen.ViewManager!.loader.ActiveSelf);
        Assert.Single(world.Manager.ViewStack);
    }

    [Fact]
    public void The_web_sign_in_page_reports_its_completion_and_the_terms_are_recorded()
    {
        using var world = Form([TestPackages.Button("apple_sign_in")], online: true);
        var services = new FakeServices();
        HttpClients.Use(services);
        world.Manager.GetAccessToken = () => "user-token";
        // The host answers false here, yet the flow below must still close the screen.
        world.Manager.OnAppleSignInCompleted += callback => callback(false);
        var screen = world.Open(DynamicViewType.Custom, "form");
        Press<ButtonView>(world, screen);
        var web = screen.Object.GetComponent<WebViewObject>()!;
        // The page is set some frames after the press, so the test waits for it before following
        // links.
        Assert.True(world.Host.RunUntil(() => web.Page is not null, 5));
        Assert.Equal("user-token", services.Requests.Single(r => r.Path == "/user/me/provider/apple/web/connect-and-add").Headers["Authorization"]);
        // An address on another host: the web view must fetch it, but without the Authorization
        // header that the first request carried.
        web.Follow("https://elsewhere.example/track");
        Assert.True(world.Host.RunUntil(() => services.Count("/track") == 1, 5));
        Assert.False(services.Requests.Single(r => r.Path == "/track").Headers.ContainsKey("Authorization"), "the token must stay with the users service");
        // This scheme is no web page; following it is how the page reports that the sign-in is
        // complete.
        web.Follow("auth-completed://done");
        Assert.True(world.Host.RunUntil(() => world.Manager.ViewStack.Count == 0, 5));
        // The form has no checkbox, so there is no terms answer and the recorded body is an empty
        // object.
        Assert.Equal("{}", services.Requests.Single(r => r.Path == DynamicViewConstants.RGPDPath).Body);
    }
}
