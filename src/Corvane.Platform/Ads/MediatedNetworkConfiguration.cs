namespace Corvane.Platform.Ads;

/// <summary>One ad network the service mediates, with its own settings (its key, for instance).</summary>
public sealed record MediatedNetworkConfiguration(string Name, IReadOnlyDictionary<string, string> Configuration);
