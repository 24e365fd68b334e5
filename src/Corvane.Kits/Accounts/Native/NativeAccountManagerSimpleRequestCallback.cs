namespace Brolt.Kit.AccountKit;

/// <summary>The answer to a request, on the SDK's threads.</summary>
public interface NativeAccountManagerSimpleRequestCallback
{
    void OnRequestSucceeded();

    void OnRequestFailed(int errorCode);
}
