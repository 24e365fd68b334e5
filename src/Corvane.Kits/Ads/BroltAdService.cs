namespace BroltKits.BaseAds;

public static class BroltAdService
{
    /// <summary>The advertiser of every event the kit raises itself; the plugin's events name their network instead.</summary>
    public const string AdServiceNameMedix = "medix";
}
