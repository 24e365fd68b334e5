using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>The sizes a layout group reads from each child, along one axis.</summary>
internal static class LayoutSizes
{
    /// <summary>Whether the child takes part in its parent's layout.</summary>
    public static bool Takes(SceneObject child) =>
        child.ActiveSelf && !child.IsDestroyed && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    public static float Min(SceneObject child, bool vertical) =>
        Math.Max(0, (vertical ? Element(child)?.MinHeight : Element(child)?.MinWidth) ?? 0);

    public static float Flexible(SceneObject child, bool vertical) =>
        Math.Max(0, (vertical ? Element(child)?.FlexibleHeight : Element(child)?.FlexibleWidth) ?? 0);

    /// <summary>The preferred size along an axis; <paramref name="across"/> is the size on the other axis, which wrapping text needs.</summary>
    public static float Preferred(SceneObject child, bool vertical, float across)
    {
        var given = vertical ? Element(child)?.PreferredHeight : Element(child)?.PreferredWidth;
        var size = given ?? Own(child, vertical, across);
        return Math.Max(Min(child, vertical), size);
    }

    /// <summary>What the object's own content asks for, when no layout element says.</summary>
    public static float Own(SceneObject child, bool vertical, float across)
    {
        if (child.GetComponent<LayoutGroup>() is { } group)
        {
            return group.Preferred(vertical, across);
        }

        if (child.GetComponent<Label>() is { } label)
        {
            var measured = label.Measure(vertical ? across : 0);
            return vertical ? measured.Y : measured.X;
        }

        if (child.GetComponent<Image>() is { Sprite: { } sprite })
        {
            var scale = 100f / sprite.PixelsPerUnit;
            return (vertical ? sprite.Height : sprite.Width) * scale;
        }

        var size = child.Layout.Size;
        return vertical ? size.Y : size.X;
    }

    private static LayoutElement? Element(SceneObject child) => child.GetComponent<LayoutElement>();
}
