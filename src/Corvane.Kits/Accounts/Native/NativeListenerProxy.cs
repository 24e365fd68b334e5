using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

/// <summary>The SDK's listener interface, forwarding its error reports as they come, on the SDK's thread.</summary>
internal sealed class NativeListenerProxy(NativeAccountManagerListener listener) : IAccountSdkListener
{
    public void OnErrorReport(string identifier, string reason) => listener.OnErrorReport(identifier, reason);
}
