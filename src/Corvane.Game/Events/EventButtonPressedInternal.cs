namespace Events;

/// <summary>The JSON record of a pressed button; field names and order are the event service's.</summary>
public sealed class EventButtonPressedInternal
{
    public string source = string.Empty;
    public string current = string.Empty;
    public string button_kind = string.Empty;
    public string button_content = string.Empty;
}
