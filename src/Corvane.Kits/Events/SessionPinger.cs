namespace Brolt.Kit.EventKit;

/// <summary>Tells the session service, at a fixed pace, that the app is alive.</summary>
public interface SessionPinger
{
    void StartPing();

    void StopPing();
}
