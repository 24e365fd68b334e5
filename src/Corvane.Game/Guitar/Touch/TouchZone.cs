using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Guitar.Touch;

/// <summary>
/// A rectangle that fingers play: its object's layout rectangle, watched by the nearest
/// <see cref="TouchZoneTracker"/> above it while the zone is active.
/// </summary>
public sealed class TouchZone : SceneComponent
{
    private TouchZoneTracker? _tracker;

    internal ITouchZoneHandler? Handler { get; private set; }

    // Where the zone lay on screen when the tracker last measured it.
    internal SKMatrix Inverse;
    internal SKRect Rect;
    internal SKRect ScreenClip;
    internal bool Placed;

    protected override void OnActivate()
    {
        Handler = Object.GetComponent<ITouchZoneHandler>();
        _tracker = Object.Parent?.GetComponentInParent<TouchZoneTracker>();
        _tracker?.Register(this);
    }

    protected override void OnDeactivate()
    {
        _tracker?.Unregister(this);
        _tracker = null;
    }

    internal void Measure()
    {
        var layout = Object.Layout;
        Rect = layout.Rect;
        Placed = layout.WorldMatrix.TryInvert(out Inverse) && Rect.Width > 0 && Rect.Height > 0;

        // A zone clipped away by a mask above it takes no touch there, as it shows nothing there.
        ScreenClip = Unclipped;
        for (var node = Object.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            {
                var clip = node.Layout.WorldMatrix.MapRect(node.Layout.Rect);
                ScreenClip = SKRect.Intersect(ScreenClip, clip);
            }
        }
    }

    internal static readonly SKRect Unclipped = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 4, float.MaxValue / 4);
}
