using Corvane.Engine.Core;

namespace Corvane.Platform.Ads;

/// <summary>
/// How the stand-in mediation service behaves, from the "ads" settings: how often a request is filled, how long
/// a load takes, whether the device stands where consent must be asked, and the pacing of full-screen ads.
/// </summary>
public sealed record MedixSettings
{
    /// <summary>The region value for which the service wants its consent dialog shown.</summary>
    public const string ConsentRegionGdpr = "gdpr";

    /// <summary>Share of requests that get an ad, 0 to 1 ("ads.fill").</summary>
    public double Fill { get; init; } = 1;

    /// <summary>Real seconds between a request and its answer ("ads.loadDelaySeconds").</summary>
    public double LoadDelaySeconds { get; init; } = 1.5;

    /// <summary>"gdpr" where the user must be asked before ads are personalised, else "none" ("ads.consentRegion").</summary>
    public string ConsentRegion { get; init; } = "none";

    /// <summary>The device limits ad tracking: consent is do-not-track whatever the user says ("ads.doNotTrack").</summary>
    public bool DoNotTrack { get; init; }

    /// <summary>Seconds a loaded ad stays showable ("ads.expirySeconds").</summary>
    public double ExpirySeconds { get; init; } = 3600;

    /// <summary>Seconds before a full-screen ad may be closed ("ads.closeDelaySeconds").</summary>
    public double CloseDelaySeconds { get; init; } = 3;

    /// <summary>Seconds a rewarded video must play to pay out ("ads.rewardSeconds").</summary>
    public double RewardSeconds { get; init; } = 15;

    /// <summary>Seed of the fill draw, so a run can be replayed ("ads.seed").</summary>
    public int Seed { get; init; } = 7;

    /// <summary>
    /// Whether a rewarded video fails to play, as a broken creative does: "none", "beforeShown" or "afterShown"
    /// ("ads.rewardedPlayFailure").
    /// </summary>
    public string RewardedPlayFailure { get; init; } = PlayFailureNone;

    public const string PlayFailureNone = "none";

    public const string PlayFailureBeforeShown = "beforeShown";

    public const string PlayFailureAfterShown = "afterShown";

    public bool RequiresConsent => string.Equals(ConsentRegion, ConsentRegionGdpr, StringComparison.OrdinalIgnoreCase);

    /// <summary>The settings of the app in force; absent keys keep the values above.</summary>
    public static MedixSettings FromApp()
    {
        var settings = EngineApp.Current.Settings;
        var defaults = new MedixSettings();
        return new MedixSettings
        {
            Fill = Math.Clamp(settings.GetNumber("ads.fill", defaults.Fill), 0, 1),
            LoadDelaySeconds = Math.Max(0, settings.GetNumber("ads.loadDelaySeconds", defaults.LoadDelaySeconds)),
            ConsentRegion = settings.GetString("ads.consentRegion", defaults.ConsentRegion),
            DoNotTrack = settings.GetBool("ads.doNotTrack", defaults.DoNotTrack),
            ExpirySeconds = Math.Max(1, settings.GetNumber("ads.expirySeconds", defaults.ExpirySeconds)),
            CloseDelaySeconds = Math.Max(0, settings.GetNumber("ads.closeDelaySeconds", defaults.CloseDelaySeconds)),
            RewardSeconds = Math.Max(1, settings.GetNumber("ads.rewardSeconds", defaults.RewardSeconds)),
            Seed = (int)settings.GetNumber("ads.seed", defaults.Seed),
            RewardedPlayFailure = settings.GetString("ads.rewardedPlayFailure", defaults.RewardedPlayFailure),
        };
    }
}
