/*
 * Adapts a delegate to the SDK's user-changed listener, without changing threads.
 */
namespace Brolt.Kit.AccountKit;

internal sealed class UserChangedNotice(Action changed) : NativeAccountManagerUserChangedListener
{
    public void OnUserChanged() => changed();
}
