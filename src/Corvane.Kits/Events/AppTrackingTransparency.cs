namespace Brolt.Kit.EventKit;

/// <summary>The tracking-authorisation request, an iOS matter: on this platform nothing reads it.</summary>
public static class AppTrackingTransparency
{
    public static bool ForceRequestTracking { get; set; }
}
