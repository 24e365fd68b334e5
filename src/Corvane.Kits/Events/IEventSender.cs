namespace Brolt.Kit.EventKit;

/// <summary>Where analytics events enter the kit: each is stamped, then batched for the event service or kept offline.</summary>
public interface IEventSender
{
    /// <summary>Tracking transparency is an iOS matter: on this platform it only logs.</summary>
    void EnableTrackingTransparency(bool enabled);

    void SendEvent(string eventType, string value);
}
