namespace Corvane.Platform.Ads;

/// <summary>What the user allowed for personalised ads, as the service knows it.</summary>
public enum MedixConsentStatus
{
    Unknown = 0,
    Denied = 1,
    DoNotTrack = 2,
    Consented = 3,
}
