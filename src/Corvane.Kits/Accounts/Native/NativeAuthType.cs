/*
 * Lists the auth types that NativeAuthTypeWrapper matches by name.
 */
namespace Brolt.Kit.AccountKit;

public enum NativeAuthType
{
    None = 0,
    Anonymous = 1,
    Registered = 2,
}
