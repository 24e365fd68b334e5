namespace Events;

/// <summary>The value of "view_display": the screen shown and the screen it was shown from.</summary>
public sealed class EventViewDisplay(string source, string current)
{
    private readonly EventViewDisplayInternal _internal = new() { source = source, current = current };

    public string ToJson() => EventJson.Write(_internal);
}
