namespace Corvane.Platform.Accounts;

/// <summary>The answer to a request, on one of the SDK's threads: success, or an error code (<see cref="AccountErrorCodes"/>).</summary>
public interface IAccountRequestCallback
{
    void OnRequestSucceeded();

    void OnRequestFailed(int errorCode);
}
