/*
 * Builds the touch ring and registers it with the world's persistent objects. The detector and the
 * behaviour sit on the overlay, which stays active, while the ring's zone below it starts inactive
 * and at alpha 0. The behaviour receives the canvas, detector, zone and animator.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using ClickScreen;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>The touch display overlay: a ring under the finger above every screen, kept across scene loads.</summary>
public static class ClickScreenOverlay
{
    public static SceneObject Build(World world)
    {
        var overlay = new SceneObject("ClickScreen");
        world.Persistent.Add(overlay);
        var canvas = overlay.AddComponent(new Canvas { SortingOrder = 30000 });
        var zone = new SceneObject("ClickZone", overlay);
        // The centred pivot makes the zone's position the middle of the ring. Inset by 14, the
        // ring is 82 across, so radius 41 makes it a circle.
        zone.Layout.Place(Vector2.Zero, new Vector2(110, 110), pivot: new Vector2(0.5f, 0.5f));
        zone.AddComponent(new CanvasGroup { Alpha = 0 });
        zone.AddComponent(new Image { Sprite = InGameArt.GlowDot(), Color = Palette.Cream.WithAlpha(150), RaycastTarget = false });
        var ring = new SceneObject("Ring", zone);
        ring.Layout.Stretch(14, 14, 14, 14);
        ring.AddComponent(new Image { Color = SKColors.Transparent, CornerRadius = 41, OutlineColor = SKColors.White, OutlineWidth = 5, RaycastTarget = false });
        zone.SetActive(false);
        var detector = overlay.AddComponent(new ClickDetector());
        var animator = zone.AddComponent(new Animator());
        overlay.AddComponent(new ClickScreenBehavior { _canvas = canvas, _clickDetector = detector, _clickZone = zone, _clickZoneAnimator = animator });
        return overlay;
    }
}
