using System.Numerics;
using Corvane.Engine.Ui;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// The descriptions' anchors count y upward from the parent's bottom; the engine's count down from its top.
/// These convert, so that the layout arithmetic reads as written.
/// </summary>
public static class Anchors
{
    /// <summary>Sets anchors given y-up, with zero offsets.</summary>
    public static void Set(RectLayout layout, Vector2 min, Vector2 max)
    {
        layout.AnchorMin = new Vector2(min.X, 1 - max.Y);
        layout.AnchorMax = new Vector2(max.X, 1 - min.Y);
        layout.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The anchors, y-up.</summary>
    public static (Vector2 Min, Vector2 Max) Get(RectLayout layout) =>
        (new Vector2(layout.AnchorMin.X, 1 - layout.AnchorMax.Y), new Vector2(layout.AnchorMax.X, 1 - layout.AnchorMin.Y));

    /// <summary>Moves the rectangle off its anchors by one offset, y-up, keeping its size.</summary>
    public static void SetOffset(RectLayout layout, Vector2 offset)
    {
        var down = new Vector2(offset.X, -offset.Y);
        layout.SetOffsets(down, down);
    }

    /// <summary>The rectangle's offset from its anchors, y-up (the minimum corner's).</summary>
    public static Vector2 GetOffset(RectLayout layout)
    {
        var offsetMin = layout.AnchoredPosition - (layout.SizeDelta * layout.Pivot);
        return new Vector2(offsetMin.X, -offsetMin.Y);
    }
}
