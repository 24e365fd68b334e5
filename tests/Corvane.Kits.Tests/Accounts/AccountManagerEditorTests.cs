/*
 * Checks the account manager that simulates a user without an SDK or a network. Its delays run as
 * routines on a scene component, so the tests create a Runner and step a headless host instead of
 * waiting in real time. The constructor installs the EngineApp with its settings first, then makes
 * the host, scene and Runner.
 */
using Brolt.Kit.AccountKit;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Kits.Tests.Accounts;

/// <summary>
/// EngineApp.Install sets state for the whole process, so these tests must not run beside others
/// that rely on it.
/// </summary>
[Collection(AppState.Collection)]
public sealed class AccountManagerEditorTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-test-").FullName;
    private readonly HeadlessHost _host;
    private readonly SceneComponent _runner;

    public AccountManagerEditorTests()
    {
        // The setting given here is what GetAccessToken must return later.
        EngineApp.Install(new EngineApp(_data, _data) { Settings = AppSettings.FromJson("""{"keys":{"accountEditorAccessToken":"8190-qkwpz-572hrt-mvbnx"}}""") });
        _host = new HeadlessHost();
        _host.World.RegisterScene("Test", _ => { });
        _runner = _host.World.LoadScene("Test").CreateObject("Runner").AddComponent(new Runner());
    }

    public void Dispose()
    {
        // The host is stopped before the folder it uses is deleted.
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_simulated_user_anonymous_at_first_registers_a_second_after_signing_up()
    {
        var manager = new AccountManagerEditor(_runner);
        var changes = 0;
        manager.onUserInfosChanged += () => changes++;
        var answers = new List<(bool, string)>();

        Assert.Equal(AuthType.Anonymous, manager.GetUserInfos().AuthType);
        var start = _runner.StartRoutine(manager.Initialize());
        // Still running after 1.9 seconds and done after 2.1, so start-up takes about two seconds
        // on the stepped clock.
        _host.RunSeconds(1.9);
        Assert.False(start.IsDone);
        _host.RunSeconds(0.2);
        Assert.True(start.IsDone);

        manager.SignUpEmailUser("a@example.com", "12345", true, (ok, m) => answers.Add((ok, m)));
        // No answer after 0.9 seconds and one after 1.1, which places the sign-up delay at about
        // one second.
        _host.RunSeconds(0.9);
        Assert.Empty(answers);
        _host.RunSeconds(0.2);

        Assert.Equal([(true, string.Empty)], answers);
        // Counting began before Initialize, so start-up and sign-up together must raise the event
        // just once.
        Assert.Equal(1, changes);
        Assert.Equal(AuthType.Registered, manager.GetUserInfos().AuthType);
        Assert.Equal([AccountConstants.EditorTestFeatureId], manager.GetUserInfos().Features);
    }

    [Fact]
    public void Its_fixed_answers()
    {
        // Null means that no answer has come yet, which a plain tuple could not tell from an
        // answer of default values.
        var manager = new AccountManagerEditor(_runner);
        (bool, string?, bool, string?)? state = null;
        var apple = new List<(bool, string)>();

        manager.GetMyCredentialAccountState((r, e, v, m) => state = (r, e, v, m));
        manager.SignInAppleUser(null, (ok, m) => apple.Add((ok, m)));
        _host.RunSeconds(1.1);

        Assert.Equal((true, AccountConstants.EditorTestEmail, false, string.Empty), state);
        Assert.Equal([(false, "error")], apple);
        Assert.Equal("8190-qkwpz-572hrt-mvbnx", manager.GetAccessToken());
        Assert.Throws<ArgumentException>(() => new AccountManagerEditor(null!));
    }

    private sealed class Runner : SceneComponent;
}
