namespace Events;

/// <summary>The JSON record of a displayed view; field names and order are the event service's.</summary>
public sealed class EventViewDisplayInternal
{
    public string source = string.Empty;
    public string current = string.Empty;
}
