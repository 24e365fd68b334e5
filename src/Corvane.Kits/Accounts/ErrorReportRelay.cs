/*
 * Adapts a delegate to the SDK's error listener, without changing threads.
 */
namespace Brolt.Kit.AccountKit;

internal sealed class ErrorReportRelay(Action<string, string> report) : NativeAccountManagerListener
{
    public void OnErrorReport(string identifier, string reason) => report(identifier, reason);
}
