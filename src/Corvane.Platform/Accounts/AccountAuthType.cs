namespace Corvane.Platform.Accounts;

/// <summary>How the account SDK knows the current user: nobody yet, an anonymous account, or a registered one.</summary>
public enum AccountAuthType
{
    None = 0,
    Anonymous = 1,
    Registered = 2,
}
