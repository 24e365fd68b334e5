/*
 * Builds a headless game around the account manager and turns its callback-style calls into
 * blocking ones. The constructor installs the engine app and settings, then creates the scene
 * object that runs routines and the manager on top of it. SignUp, SignIn and CredentialState go
 * through Await, which steps frames with RunUntil until the callback has fired. The engine app and
 * the HTTP clients are shared by the process, so one world should be disposed before the next is
 * built.
 */
using System.Text.Json.Nodes;
using Brolt.Kit.AccountKit;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Net;
using Corvane.Engine.Scenes;

namespace Corvane.Kits.Tests.Accounts;

/// <summary>
/// One launch of the app with its account kit over the real SDK, set up as the game does it, pointed at
/// a users service. A new world over the same data folder is the next launch.
/// </summary>
internal sealed class OnlineAccountWorld : IDisposable
{
    public const string InstallationId = "3b241101-e2bb-4255-8caf-4136c566a962";

    private readonly HeadlessHost _host;

    public OnlineAccountWorld(string dataFolder, string usersUrl, bool online = true)
    {
        DataFolder = dataFolder;
        EngineApp.Install(new EngineApp(dataFolder, dataFolder)
        {
            Settings = new AppSettings(new JsonObject
            {
                ["hosts"] = new JsonObject { ["users"] = new JsonObject { ["dev"] = usersUrl, ["prod"] = usersUrl, ["prodCn"] = usersUrl } },
            }),
            InternetReachability = online ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable,
        });
        HttpClients.Reset();
        _host = new HeadlessHost();
        _host.World.RegisterScene("First", _ => { });
        Runner = _host.World.LoadScene("First").CreateObject("ApplicationGraph").AddComponent(new Graph());
        Manager = new AccountModule(Runner, "group.com.corvane.guitar", "corvane", InstallationId, (id, reason) => ErrorReports.Add((id, reason)), false).GetAccountManager();
        // Attached once the manager exists, so a change raised while it is being built is not
        // counted.
        Manager.onUserInfosChanged += () => UserChanges++;
    }

    public string DataFolder { get; }

    public SceneComponent Runner { get; }

    public IAccountManager Manager { get; }

    public List<(string Identifier, string Reason)> ErrorReports { get; } = [];

    public int UserChanges { get; private set; }

    public string SessionFile => Path.Combine(DataFolder, "account-session.json");

    /// <summary>Steps the game, a millisecond of real time a frame, until the condition holds or ten real seconds pass.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 10_000;
        // The condition is checked before the first step and again before the deadline: one that
        // already holds costs no frame, and one met by the last step still counts.
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
            {
                return false;
            }

            _host.Step();
            // Gives the service and the SDK's background work real time to move on between frames.
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Steps <paramref name="frames"/> frames, a millisecond of real time each.</summary>
    public void RunFrames(int frames) => RunUntil(() => frames-- <= 0);

    public void Initialize()
    {
        // Initialize returns a routine that advances only as frames are stepped, hence the wait
        // for IsDone.
        var start = Runner.StartRoutine(Manager.Initialize());
        Assert.True(RunUntil(() => start.IsDone));
    }

    public (bool Ok, string Message) SignUp(string email, string password, bool? terms = true) =>
        Await<(bool, string)>(answer => Manager.SignUpEmailUser(email, password, terms, (ok, message) => answer((ok, message))));

    public (bool Ok, string Message) SignIn(string email, string password) =>
        Await<(bool, string)>(answer => Manager.SignInEmailUser(email, password, (ok, message) => answer((ok, message))));

    public (bool Registered, string? Email, bool NeedToValidate, string? Error) CredentialState() =>
        Await<(bool, string?, bool, string?)>(answer => Manager.GetMyCredentialAccountState((r, e, v, m) => answer((r, e, v, m))));

    public void Dispose()
    {
        _host.Dispose();
        HttpClients.Reset();
    }

    private T Await<T>(Action<Action<T>> call)
        where T : struct
    {
        // The struct constraint makes T? a Nullable, so null means unanswered and differs from a
        // default answer such as (false, null). A callback that fires during the call itself is
        // handled too, since RunUntil then returns without a step.
        T? answer = null;
        call(value => answer = value);
        Assert.True(RunUntil(() => answer is not null), "no answer within ten seconds");
        return answer!.Value;
    }

    /// <summary>
    /// Adds nothing of its own; it exists so that Runner has a component to start routines on.
    /// </summary>
    private sealed class Graph : SceneComponent;
}
