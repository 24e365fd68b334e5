namespace Corvane.Platform.Ads;

/// <summary>How much the mediation service writes to the log.</summary>
public enum MedixLogLevel
{
    None = 0,
    Info = 1,
    Debug = 2,
}
