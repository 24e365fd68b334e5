namespace Corvane.Platform.Ads;

/// <summary>One ad unit as the service tracks it: its state, the ad it holds and a counter that retires stale timers.</summary>
internal sealed class MedixAdSlot(string adUnitId)
{
    public string AdUnitId { get; } = adUnitId;

    public MedixSlotState State { get; set; }

    public HouseCreative? Creative { get; set; }

    /// <summary>Bumped by every request; a timer of an older request finds it changed and does nothing.</summary>
    public int Generation { get; set; }
}
