using Brolt.Kit.BaseKit.Utils;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.AccountKit;

/// <summary>
/// Builds the account manager: its main-thread dispatcher under the host's object, the SDK's error
/// reports relayed to the caller on the main thread, and the SDK's manager. Nothing is fetched yet.
/// </summary>
public sealed class AccountModule
{
    private readonly AndroidAccountManager _accountManager;

    /// <param name="appGroup">Shared storage of the app's iOS extensions; the desktop SDK has none.</param>
    /// <param name="appKey">The SDK's app id: the project id.</param>
    /// <param name="errorReport">Told of each of the SDK's failures (identifier, reason), on the main thread.</param>
    public AccountModule(SceneComponent host, string? appGroup, string appKey, string installationId, Action<string, string> errorReport, bool debug)
        : this(host, errorReport, SdkManager(appKey, installationId, debug))
    {
        _ = appGroup;
    }

    /// <param name="createNativeManager">Makes the SDK's manager with the listener that relays its error reports.</param>
    internal AccountModule(SceneComponent host, Action<string, string> errorReport, Func<NativeAccountManagerListener, NativeAccountManager> createNativeManager)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(errorReport);
        var syncObject = new SceneObject(AndroidAccountManager.SyncContext.ObjectName, host.Object);
        var syncContext = syncObject.AddComponent(new AndroidAccountManager.SyncContext());
        var listener = new ErrorReportRelay((identifier, reason) => syncContext.RunOnOstrelThread(() => errorReport(identifier, reason)));
        _accountManager = new AndroidAccountManager(createNativeManager(listener), syncContext);
    }

    public IAccountManager GetAccountManager() => _accountManager;

    private static Func<NativeAccountManagerListener, NativeAccountManager> SdkManager(string appKey, string installationId, bool debug)
    {
        Precondition.CheckNotNull(appKey);
        Precondition.CheckNotNull(installationId);
        return listener => new NativeAccountModule(appKey, installationId, debug, listener).CreateNativeAccountManager();
    }
}
