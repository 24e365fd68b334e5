namespace Brolt.Kit.EventKit;

/// <summary>Adds columns to every event, after its stamps and before it is built.</summary>
public interface EventInterceptor
{
    void Intercept(Event.Builder builder);
}
