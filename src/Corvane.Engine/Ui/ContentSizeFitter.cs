using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Sizes its object to what its content prefers: its layout group, or else its label's text or its sprite.
/// The object grows away from its pivot, so a list pinned by its top grows downward.
/// </summary>
public sealed class ContentSizeFitter : SceneComponent, ILayoutController
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    void ILayoutController.ApplyLayout()
    {
        if ((!FitWidth && !FitHeight) || Object.Parent is not { } parent)
        {
            return;
        }

        var layout = Object.Layout;
        var size = layout.Size;
        var width = FitWidth ? LayoutSizes.Own(Object, vertical: false, size.Y) : size.X;
        var height = FitHeight ? LayoutSizes.Own(Object, vertical: true, width) : size.Y;

        // Set from the anchors' span rather than nudged by the difference, so that round-off never makes the size wobble.
        var around = parent.Layout.Rect;
        var spanX = (around.Left + (around.Width * layout.AnchorMax.X)) - (around.Left + (around.Width * layout.AnchorMin.X));
        var spanY = (around.Top + (around.Height * layout.AnchorMax.Y)) - (around.Top + (around.Height * layout.AnchorMin.Y));
        layout.SizeDelta = new Vector2(FitWidth ? width - spanX : layout.SizeDelta.X, FitHeight ? height - spanY : layout.SizeDelta.Y);
    }
}
