namespace Events;

/// <summary>The value of "button_pressed": which button, on which screen, coming from which screen.</summary>
public sealed class EventButtonPressed(string source, string current, string buttonKind, string buttonContent)
{
    private readonly EventButtonPressedInternal _internal = new()
    {
        source = source,
        current = current,
        button_kind = buttonKind,
        button_content = buttonContent,
    };

    public string ToJson() => EventJson.Write(_internal);
}
