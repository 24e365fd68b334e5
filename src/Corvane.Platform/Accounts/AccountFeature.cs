namespace Corvane.Platform.Accounts;

/// <summary>One feature of the user's account, and whether the service has verified it.</summary>
public sealed record AccountFeature(string FeatureId, bool Verified);
