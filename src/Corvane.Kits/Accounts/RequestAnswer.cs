namespace Brolt.Kit.AccountKit;

/// <summary>A request callback made of two actions, run where the SDK calls them.</summary>
internal sealed class RequestAnswer(Action succeeded, Action<int> failed) : NativeAccountManagerSimpleRequestCallback
{
    public void OnRequestSucceeded() => succeeded();

    public void OnRequestFailed(int errorCode) => failed(errorCode);
}
