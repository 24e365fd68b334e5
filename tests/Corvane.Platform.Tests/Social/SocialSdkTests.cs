/*
 * Drives SocialSdk against the alerts of a headless host, pressing the buttons a player would.
 * Init hands over the alerts, a login puts one up, and the press runs the login's callback with
 * the result. The SDK is reached through static members, but its state goes with the installed
 * app, so each test starts logged out from its own AppState.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Platform.Social;

namespace Corvane.Platform.Tests.Social;

[Collection(AppState.Collection)]
public sealed class SocialSdkTests : IDisposable
{
    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The host was created after the app, so it goes first, while the app's data folder still
        // exists.
        _host.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void Init_completes_at_the_next_frame_and_activations_need_it()
    {
        Assert.Throws<InvalidOperationException>(SocialSdk.ActivateApp);
        var ready = false;

        SocialSdk.Init(_host.World.Alerts, () => ready = true);
        // The callback must not run inside Init itself; the single Step below delivers it.
        Assert.False(ready);
        _host.Step();

        Assert.True(ready);
        SocialSdk.ActivateApp();
        Assert.Equal(1, SocialSdk.Activations);
    }

    [Fact]
    public void A_login_asks_the_player_and_a_continued_one_gives_a_fresh_token_of_the_same_account()
    {
        SocialSdk.Init(_host.World.Alerts);
        var results = new List<SocialLoginResult>();

        SocialSdk.LogInWithReadPermissions(ReadPermissions, results.Add);
        Assert.Equal("Continue with your social account", _host.World.Alerts.TopTitle);
        Assert.True(_host.World.Alerts.Press("Continue"));
        // Being logged in already does not skip the alert. No frame is stepped between press and
        // check, so each result has to arrive during Press itself.
        SocialSdk.LogInWithReadPermissions(ReadPermissions, results.Add);
        Assert.True(_host.World.Alerts.Press("Continue"));

        Assert.All(results, r => Assert.False(r.Cancelled));
        Assert.True(SocialSdk.IsLoggedIn);
        Assert.Equal(ReadPermissions, SocialSdk.CurrentAccessToken!.Permissions);
        Assert.Equal(results[0].AccessToken!.UserId, results[1].AccessToken!.UserId);
        Assert.NotEqual(results[0].AccessToken!.TokenString, results[1].AccessToken!.TokenString);
        Assert.Equal(0, _host.World.Alerts.Count);
    }

    [Fact]
    public void A_cancelled_login_leaves_the_player_logged_out_and_a_new_app_starts_logged_out()
    {
        SocialSdk.Init(_host.World.Alerts);
        SocialLoginResult? result = null;

        SocialSdk.LogInWithReadPermissions(ReadPermissions, r => result = r);
        Assert.True(_host.World.Alerts.Press("Cancel"));

        Assert.Equal(new SocialLoginResult(true, null), result);
        Assert.False(SocialSdk.IsLoggedIn);
        // This login must succeed first, or the logged-out state checked at the end could be left
        // over from the cancelled one.
        SocialSdk.LogInWithReadPermissions(ReadPermissions, _ => { });
        _host.World.Alerts.Press("Continue");
        Assert.True(SocialSdk.IsLoggedIn);

        // The new app uses the same data folder, so this also shows that the login is not read
        // back from disk.
        EngineApp.Install(new EngineApp(_app.DataPath, _app.DataPath));
        Assert.False(SocialSdk.IsInitialized);
        Assert.False(SocialSdk.IsLoggedIn);
    }
}
