using Corvane.Engine.Core;

namespace Corvane.Platform.Accounts;

/// <summary>
/// The account SDK's entry point, made once by the app with its project id, its installation id and a
/// listener for the SDK's failures. The users service's address comes from the settings (<see cref="UsersServiceAddress"/>).
/// </summary>
public sealed class AccountSdkModule
{
    private readonly EngineApp _app;
    private readonly string _appId;
    private readonly string _installationId;
    private readonly bool _debug;
    private readonly IAccountSdkListener _listener;
    private IAccountSdkManager? _manager;

    /// <param name="debug">Reaches the development service and logs each call (never its contents).</param>
    public AccountSdkModule(string appId, string installationId, bool debug, IAccountSdkListener listener)
    {
        ArgumentNullException.ThrowIfNull(appId);
        ArgumentNullException.ThrowIfNull(installationId);
        ArgumentNullException.ThrowIfNull(listener);
        _app = EngineApp.Current;
        _appId = appId;
        _installationId = installationId;
        _debug = debug;
        _listener = listener;
    }

    /// <summary>The SDK's one account manager, with the user of the last launch already signed in.</summary>
    public IAccountSdkManager CreateAccountManager() => _manager ??= new UsersServiceAccountManager(
        new UsersServiceClient(_app, UsersServiceAddress.For(_app, _debug), _appId, _debug),
        new AccountSessionFile(Path.Combine(_app.PersistentDataPath, AccountSessionFile.FileName)),
        _installationId,
        _listener);
}
