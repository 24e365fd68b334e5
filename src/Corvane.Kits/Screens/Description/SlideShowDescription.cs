namespace Brolt.Kit.DynamicView;

/// <summary>Automatic paging: how long each slide stays, and whether the show starts over after the last.</summary>
public sealed class SlideShowDescription
{
    public bool Active { get; set; }

    public bool Loop { get; set; }

    public float Timing { get; set; }
}
