using Brolt.Kit.BaseKit.Utils;
using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

/// <summary>The SDK's module, made with the app id, the installation id, the debug flag and the kit's error listener.</summary>
public sealed class NativeAccountModule
{
    private readonly AccountSdkModule _module;

    public NativeAccountModule(string appId, string installationId, bool debug, NativeAccountManagerListener listener)
    {
        Precondition.CheckNotNull(listener);
        _module = new AccountSdkModule(appId, installationId, debug, new NativeListenerProxy(listener));
    }

    public NativeAccountManager CreateNativeAccountManager() => new NativeAccountManagerImpl(_module.CreateAccountManager());
}
