namespace Corvane.Platform.Accounts;

/// <summary>Told, on one of the SDK's threads, each time the SDK's current user changes.</summary>
public interface IUserChangedListener
{
    void OnUserChanged();
}
