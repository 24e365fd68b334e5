namespace Corvane.Platform.Accounts;

/// <summary>Told of the SDK's own failures, on one of the SDK's threads.</summary>
public interface IAccountSdkListener
{
    void OnErrorReport(string identifier, string reason);
}
