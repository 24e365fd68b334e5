using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

/// <summary>
/// The SDK's user-changed interface over one listener. Two proxies of the same listener are equal,
/// so that a listener can be unregistered through a new proxy.
/// </summary>
internal sealed class NativeUserChangedProxy(NativeAccountManagerUserChangedListener listener) : IUserChangedListener
{
    public NativeAccountManagerUserChangedListener Listener => listener;

    public void OnUserChanged() => listener.OnUserChanged();

    public override bool Equals(object? obj) => obj is NativeUserChangedProxy other && ReferenceEquals(other.Listener, listener);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(listener);
}
