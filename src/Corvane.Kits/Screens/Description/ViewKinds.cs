namespace Brolt.Kit.DynamicView;

/// <summary>The ten view kind texts of the descriptions, compared exactly.</summary>
public static class ViewKinds
{
    public const string View = "view";
    public const string Label = "label";
    public const string Tos = "tos";
    public const string TextField = "textfield";
    public const string Checkbox = "checkbox";
    public const string Button = "button";
    public const string Image = "image";
    public const string Video = "video";
    public const string CustomView = "customView";
    public const string SlideIndicator = "slideIndicator";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        View, Label, Tos, TextField, Checkbox, Button, Image, Video, CustomView, SlideIndicator,
    };
}
