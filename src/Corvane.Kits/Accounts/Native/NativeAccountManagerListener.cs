namespace Brolt.Kit.AccountKit;

/// <summary>Receives the SDK's error reports, on the SDK's threads.</summary>
public interface NativeAccountManagerListener
{
    void OnErrorReport(string identifier, string reason);
}
