namespace Brolt.Kit.AccountKit;

/// <summary>Told, on the SDK's threads, that the SDK's current user changed.</summary>
public interface NativeAccountManagerUserChangedListener
{
    void OnUserChanged();
}
