namespace Brolt.Kit.DynamicView;

/// <summary>One page of a screen, or one of its two fixed layers.</summary>
public sealed class SlideDescription
{
    public List<ViewDescription?>? Views { get; set; }

    public bool Scrollable { get; set; }

    public bool HideIfRegistered { get; set; }

    public string? BackgroundColor { get; set; }

    public string? BackgroundImage { get; set; }

    /// <summary>"slide" or null: the next slide lies to the right; anything else: it cross-fades over this one.</summary>
    public string? Transition { get; set; }
}
