/*
 * Passes the SDK's request outcome, with its error code unchanged, to the kit's callback.
 */
using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

internal sealed class NativeRequestProxy(NativeAccountManagerSimpleRequestCallback callback) : IAccountRequestCallback
{
    public void OnRequestSucceeded() => callback.OnRequestSucceeded();

    public void OnRequestFailed(int errorCode) => callback.OnRequestFailed(errorCode);
}
