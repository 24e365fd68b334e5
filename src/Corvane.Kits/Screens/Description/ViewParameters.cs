namespace Brolt.Kit.DynamicView;

/// <summary>
/// Geometry and styling shared by every view kind. Position and size are fractions of the slide's width
/// across, and screen heights down from the slide's top.
/// </summary>
public sealed class ViewParameters
{
    public float[]? Position { get; set; }

    public float[]? Size { get; set; }

    public Dictionary<string, float>? Margins { get; set; }

    public float CornerRadius { get; set; }

    public string? BackgroundColor { get; set; }

    public float Alpha { get; set; }

    public float BorderWidth { get; set; }

    public string? BorderColor { get; set; }

    public string? ShadowColor { get; set; }

    public float? ShadowOpacity { get; set; }

    public float[]? ShadowOffset { get; set; }

    public float? ShadowRadius { get; set; }

    public List<AnimationParameters?>? Animations { get; set; }

    public List<ConditionalParameters?>? ConditionalParameters { get; set; }

    public bool Hidden { get; set; }
}
