namespace Corvane.Platform.Ads;

/// <summary>What the service starts with: the app's first ad unit, the mediated networks and a log level (none: the service's default).</summary>
public sealed record MedixSdkConfiguration(string AdUnitId, IReadOnlyList<MediatedNetworkConfiguration> MediatedNetworks, MedixLogLevel? LogLevel);
