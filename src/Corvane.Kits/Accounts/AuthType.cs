namespace Brolt.Kit.AccountKit;

/// <summary>The current user's kind.</summary>
public enum AuthType
{
    None = 0,
    Anonymous = 1,
    Registered = 2,
}
