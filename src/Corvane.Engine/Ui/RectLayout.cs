using System.Numerics;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Where an object sits inside its parent's rectangle: anchors (0..1, top-left origin, y down),
/// a pivot, an offset of the pivot from the anchors and a size added to the anchors' span.
/// Scale and rotation turn the object and its children around the pivot.
/// </summary>
public sealed class RectLayout
{
    private readonly SceneObject _owner;

    internal RectLayout(SceneObject owner) => _owner = owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Counter-clockwise on screen, in degrees (negative turns clockwise).</summary>
    public float Rotation { get; set; }

    /// <summary>Depth toward the viewer's back: among siblings a deeper object draws first, under the others; equal depths keep their order.</summary>
    public float LocalZ { get; set; }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectLayout Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
        return this;
    }

    /// <summary>A fixed size placed at one anchor point of the parent.</summary>
    public RectLayout Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Spans the parent between two anchors, inset by offsets from them.</summary>
    public RectLayout Span(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = new Vector2(0.5f, 0.5f);
        SetOffsets(offsetMin, offsetMax);
        return this;
    }

    /// <summary>Sets the edges' distances from the anchors (top-left corner and bottom-right corner).</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + (SizeDelta * Pivot);
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The rectangle in the root canvas's units, before any scale or rotation; a root covers the whole screen, as it is drawn.</summary>
    public SKRect Rect => _owner.Parent is { } p ? Resolve(p.Layout.Rect) : RootRect();

    /// <summary>Maps this object's rectangle coordinates to screen pixels.</summary>
    public SKMatrix WorldMatrix => _owner.Parent is { } p ? LocalMatrix(Rect).PostConcat(p.Layout.WorldMatrix) : RootMatrix();

    /// <summary>True when nothing scales or turns this object relative to its parent.</summary>
    public bool IsPlain => Scale == Vector2.One && Rotation == 0;

    /// <summary>The turn and scale around the pivot, for a rectangle already resolved.</summary>
    internal SKMatrix LocalMatrix(SKRect rect)
    {
        if (IsPlain)
        {
            return SKMatrix.Identity;
        }

        var px = rect.Left + (rect.Width * Pivot.X);
        var py = rect.Top + (rect.Height * Pivot.Y);
        var m = SKMatrix.CreateTranslation(-px, -py);
        m = m.PostConcat(SKMatrix.CreateScale(Scale.X, Scale.Y));
        m = m.PostConcat(SKMatrix.CreateRotationDegrees(-Rotation));
        return m.PostConcat(SKMatrix.CreateTranslation(px, py));
    }

    internal SKRect Resolve(SKRect parent)
    {
        var minX = parent.Left + (parent.Width * AnchorMin.X);
        var maxX = parent.Left + (parent.Width * AnchorMax.X);
        var minY = parent.Top + (parent.Height * AnchorMin.Y);
        var maxY = parent.Top + (parent.Height * AnchorMax.Y);
        var width = maxX - minX + SizeDelta.X;
        var height = maxY - minY + SizeDelta.Y;
        var pivotX = minX + ((maxX - minX) * Pivot.X) + AnchoredPosition.X;
        var pivotY = minY + ((maxY - minY) * Pivot.Y) + AnchoredPosition.Y;
        var left = pivotX - (width * Pivot.X);
        var top = pivotY - (height * Pivot.Y);
        return new SKRect(left, top, left + width, top + height);
    }

    /// <summary>Maps a screen point into this object's rectangle coordinates; null when it cannot be inverted.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint)
    {
        if (!WorldMatrix.TryInvert(out var inverse))
        {
            return null;
        }

        var p = inverse.MapPoint(screenPoint.X, screenPoint.Y);
        return new Vector2(p.X, p.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = ScreenToLocal(screenPoint);
        return local is { } l && Rect.Contains(l.X, l.Y);
    }

    private SKRect RootRect()
    {
        var world = _owner.World;
        if (world is null)
        {
            return new SKRect(0, 0, SizeDelta.X, SizeDelta.Y);
        }

        var scale = CanvasScale(world);
        return new SKRect(0, 0, world.Screen.Width / scale, world.Screen.Height / scale);
    }

    private SKMatrix RootMatrix()
    {
        var world = _owner.World;
        if (world is null)
        {
            return SKMatrix.Identity;
        }

        var scale = CanvasScale(world);
        return SKMatrix.CreateScale(scale, scale);
    }

    private float CanvasScale(World world) => RootScale(_owner, world.Screen);

    /// <summary>Screen pixels per unit of a root object: its canvas's scale, its camera's, or the screen's density.</summary>
    internal static float RootScale(SceneObject root, Core.Screen screen) =>
        root.GetComponent<Canvas>() is { } canvas ? canvas.ScaleFactor(screen)
        : root.GetComponent<Rendering.Camera>() is { } camera ? camera.ScaleFactor(screen)
        : screen.Density;
}
