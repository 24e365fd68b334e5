namespace Corvane.Platform.Accounts;

/// <summary>The signed-in user and their tokens, as the SDK keeps them between launches.</summary>
internal sealed record AccountSession(AccountUser User, AccountTokenInfos Tokens);
