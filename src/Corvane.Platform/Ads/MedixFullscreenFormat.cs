namespace Corvane.Platform.Ads;

/// <summary>What interstitials and rewarded videos share: their load notifications and the moment an ad is on screen.</summary>
public abstract class MedixFullscreenFormat : MedixAdFormat
{
    private protected MedixFullscreenFormat(MedixSdk sdk, string impressionFormat, string requestedMessage, string displayedMessage)
        : base(sdk, impressionFormat, requestedMessage, displayedMessage)
    {
    }

    public event Action<string>? Loaded;

    public event Action<string, string>? LoadFailed;

    public event Action<string>? Expired;

    public event Action<string>? Shown;

    /// <summary>The view has appeared: the app hears of it first, then the plugin and the impression.</summary>
    private protected void OnShown(MedixAdSlot slot)
    {
        Shown?.Invoke(slot.AdUnitId);
        Displayed(slot);
    }

    private protected override void OnLoaded(MedixAdSlot slot) => Loaded?.Invoke(slot.AdUnitId);

    private protected override void OnFailed(MedixAdSlot slot, string error) => LoadFailed?.Invoke(slot.AdUnitId, error);

    private protected override void OnExpired(MedixAdSlot slot) => Expired?.Invoke(slot.AdUnitId);
}
