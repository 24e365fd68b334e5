namespace Brolt.Kit.DynamicView;

/// <summary>The value of a "button_pressed" event.</summary>
public sealed record ButtonPressedEvent(string? source, string? current, string? button_kind, string? button_content)
{
    public string ToJson() => EventBody.Json([("source", source), ("current", current), ("button_kind", button_kind), ("button_content", button_content)]);
}
