/*
 * Holds fixed texts, among them the fallback for unexplained error codes.
 */
namespace Brolt.Kit.AccountKit;

public static class NativeAccountConst
{
    public const string JavaPackageName = "com.brolt.sdk.accountkit";
    public const string DefaultErrorMessage = "An error occured please try again later.";
}
