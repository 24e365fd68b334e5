namespace Corvane.Services.Users;

internal sealed record FeatureView(string FeatureId, bool Verified);
