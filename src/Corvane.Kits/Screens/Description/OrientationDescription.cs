namespace Brolt.Kit.DynamicView;

/// <summary>A layout: the paged slides, the two fixed layers, the background, the slide show and the texts.</summary>
public sealed class OrientationDescription
{
    public List<SlideDescription?>? Slides { get; set; }

    public SlideDescription? BackgroundElements { get; set; }

    public SlideDescription? ForegroundElements { get; set; }

    public Dictionary<string, string?>? Translations { get; set; }

    public string? BackgroundColor { get; set; }

    public string? BackgroundImage { get; set; }

    public string? StatusBarStyle { get; set; }

    public SlideShowDescription? SlideShowHolder { get; set; }
}
