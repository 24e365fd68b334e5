/*
 * Runs the life of an ad for each unit id: empty, loading, ready, then back to empty when it
 * expires or is forgotten. Request starts a load, Load waits and settles the outcome, and Expire
 * withdraws an ad that is still ready later. The routines share a slot with later requests, so
 * each carries the generation it began with and stops if the slot has moved on. Derived formats
 * receive results through OnLoaded, OnFailed and OnExpired.
 */
using System.Collections;
using Corvane.Engine.Routines;

namespace Corvane.Platform.Ads;

/// <summary>
/// What every ad format of the service shares: ad units prepared by id, requests filled after the configured
/// delay or refused for want of fill, loaded ads that expire, and the plugin messages of requests and displays.
/// </summary>
public abstract class MedixAdFormat
{
    /// <summary>
    /// Slots are created on first use and kept; Forget empties a slot but doesn't remove it.
    /// </summary>
    private readonly Dictionary<string, MedixAdSlot> _slots = [];
    private readonly string _requestedMessage;
    private readonly string _displayedMessage;

    private protected MedixAdFormat(MedixSdk sdk, string impressionFormat, string requestedMessage, string displayedMessage)
    {
        Sdk = sdk;
        ImpressionFormat = impressionFormat;
        _requestedMessage = requestedMessage;
        _displayedMessage = displayedMessage;
    }

    /// <summary>The format's name in impression data.</summary>
    public string ImpressionFormat { get; }

    private protected MedixSdk Sdk { get; }

    /// <summary>Prepares the service for these ad units.</summary>
    public void Initialize(IEnumerable<string> adUnitIds)
    {
        foreach (var id in adUnitIds)
        {
            Slot(id);
        }
    }

    /// <summary>
    /// Looks the unit up without creating a slot, so an unknown id is simply not ready.
    /// </summary>
    private protected bool Ready(string adUnitId) => _slots.TryGetValue(adUnitId, out var slot) && slot.State == MedixSlotState.Ready;

    private protected MedixAdSlot Slot(string adUnitId)
    {
        if (!_slots.TryGetValue(adUnitId, out var slot))
        {
            slot = new MedixAdSlot(adUnitId);
            _slots[adUnitId] = slot;
        }

        return slot;
    }

    private protected void Request(string adUnitId)
    {
        var slot = Slot(adUnitId);
        if (!Sdk.IsInitialized)
        {
            // Answer yields once before calling back, so the caller gets its result through a
            // routine rather than from inside Request.
            Sdk.Run(Answer(() => OnFailed(slot, "The service is not initialised")));
            return;
        }

        switch (slot.State)
        {
            // A request during loading or display is dropped without a callback of its own, while
            // one for a ready ad reports that same ad again and starts no load.
            case MedixSlotState.Loading or MedixSlotState.Showing:
                return;
            case MedixSlotState.Ready:
                Sdk.Run(Answer(() => OnLoaded(slot)));
                return;
        }

        slot.State = MedixSlotState.Loading;
        // The new number makes older routines stale. If a load starts as 1, Forget makes it 2 and
        // the next request 3, so the first load wakes, sees 3 and stops.
        slot.Generation++;
        Sdk.Trace($"{ImpressionFormat} requested for {adUnitId}");
        Sdk.SendPluginMessage(_requestedMessage, MedixSdk.HouseNetwork + "#" + adUnitId);
        Sdk.Run(Load(slot, slot.Generation));
    }

    /// <summary>The ad is on screen: the plugin's display message and the impression.</summary>
    private protected void Displayed(MedixAdSlot slot)
    {
        Sdk.SendPluginMessage(_displayedMessage, MedixSdk.HouseNetwork + "#" + slot.AdUnitId);
        Sdk.TrackImpression(slot.AdUnitId, ImpressionFormat, slot.Creative!);
    }

    private protected void Forget(MedixAdSlot slot)
    {
        slot.State = MedixSlotState.Empty;
        slot.Creative = null;
        slot.Generation++;
    }

    private protected abstract void OnLoaded(MedixAdSlot slot);

    private protected abstract void OnFailed(MedixAdSlot slot, string error);

    private protected abstract void OnExpired(MedixAdSlot slot);

    private static IEnumerator Answer(Action answer)
    {
        yield return null;
        answer();
    }

    private IEnumerator Load(MedixAdSlot slot, int generation)
    {
        yield return new WaitRealSeconds(Sdk.Settings.LoadDelaySeconds);
        if (slot.Generation != generation || slot.State != MedixSlotState.Loading)
        {
            yield break;
        }

        if (!Sdk.DrawFill())
        {
            // The slot is emptied before the callback so that OnFailed can request again at once;
            // left as loading, that request would be ignored.
            slot.State = MedixSlotState.Empty;
            Sdk.Trace($"{ImpressionFormat} for {slot.AdUnitId}: no fill");
            OnFailed(slot, "No fill");
            yield break;
        }

        slot.State = MedixSlotState.Ready;
        slot.Creative = Sdk.NextCreative();
        Sdk.Trace($"{ImpressionFormat} loaded for {slot.AdUnitId}: {slot.Creative.Id}");
        OnLoaded(slot);
        // The wait begins only after OnLoaded. If the handler has already used or forgotten the
        // ad, the checks in Expire make it do nothing.
        Sdk.Run(Expire(slot, generation));
    }

    private IEnumerator Expire(MedixAdSlot slot, int generation)
    {
        yield return new WaitRealSeconds(Sdk.Settings.ExpirySeconds);
        if (slot.Generation == generation && slot.State == MedixSlotState.Ready)
        {
            // Forgetting comes first, so OnExpired sees an empty slot and can request a
            // replacement straight away.
            Forget(slot);
            Sdk.Trace($"{ImpressionFormat} for {slot.AdUnitId} expired");
            OnExpired(slot);
        }
    }
}
