using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. A group that controls a child size gives
/// each child its preferred size, shares the room left over by flexible sizes, and squeezes towards minimum sizes when
/// short of room; otherwise children keep their own sizes. Force-expanded children count as flexible.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<(float Main, float Cross)> _sizes = [];

    private protected LinearLayoutGroup()
    {
    }

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Children whose width the group controls share the spare width, or fill the height's room across.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    private protected abstract bool IsVertical { get; }

    private bool ControlMain => IsVertical ? ControlChildHeight : ControlChildWidth;

    private bool ControlCross => IsVertical ? ControlChildWidth : ControlChildHeight;

    internal override float Preferred(bool vertical, float across)
    {
        var children = Children();
        var padding = vertical ? Padding.Vertical : Padding.Horizontal;
        var innerAcross = across - (vertical ? Padding.Horizontal : Padding.Vertical);
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var size = vertical == IsVertical
                ? MainSize(children[i], CrossSize(children[i], innerAcross))
                : PreferredCross(children[i], innerAcross);
            total = vertical == IsVertical ? total + size : Math.Max(total, size);
        }

        if (vertical == IsVertical && children.Count > 1)
        {
            total += Spacing * (children.Count - 1);
        }

        return padding + total;
    }

    private protected override void Arrange(SKRect rect, List<SceneObject> children)
    {
        if (children.Count == 0)
        {
            return;
        }

        var vertical = IsVertical;
        var mainRoom = (vertical ? rect.Height - Padding.Vertical : rect.Width - Padding.Horizontal) - (Spacing * (children.Count - 1));
        var crossRoom = vertical ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical;

        _sizes.Clear();
        float wanted = 0, least = 0, flexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var cross = CrossSize(children[i], crossRoom);
            var main = MainSize(children[i], cross);
            _sizes.Add((main, cross));
            wanted += main;
            if (ControlMain)
            {
                least += LayoutSizes.Min(children[i], vertical);
                flexible += Flexible(children[i], vertical);
            }
        }

        // Share out the room left over by flexible sizes, or squeeze towards the minimum sizes when short of room.
        var grow = ControlMain && mainRoom > wanted && flexible > 0 ? (mainRoom - wanted) / flexible : 0;
        var squeeze = ControlMain && mainRoom < wanted && wanted > least ? Math.Clamp((mainRoom - least) / (wanted - least), 0, 1) : 1;
        var used = 0f;
        for (var i = 0; i < _sizes.Count; i++)
        {
            var (main, cross) = _sizes[i];
            if (ControlMain)
            {
                var min = LayoutSizes.Min(children[i], vertical);
                main = min + ((main - min) * squeeze) + (grow * Flexible(children[i], vertical));
            }

            _sizes[i] = (main, cross);
            used += main;
        }

        var start = (vertical ? Padding.Top : Padding.Left) + ((mainRoom - used) * AlignmentShare(vertical));
        var crossStart = vertical ? Padding.Left : Padding.Top;
        var crossShare = AlignmentShare(!vertical);
        for (var i = 0; i < children.Count; i++)
        {
            var (main, cross) = _sizes[i];
            var across = crossStart + ((crossRoom - cross) * crossShare);
            if (vertical)
            {
                Place(children[i], across, start, cross, main);
            }
            else
            {
                Place(children[i], start, across, main, cross);
            }

            start += main + Spacing;
        }
    }

    private float MainSize(SceneObject child, float cross)
    {
        if (ControlMain)
        {
            return LayoutSizes.Preferred(child, IsVertical, cross);
        }

        var size = child.Layout.Size;
        return IsVertical ? size.Y : size.X;
    }

    // Flexible children fill the room across; the others take their preferred size, within the room.
    private float CrossSize(SceneObject child, float room)
    {
        if (!ControlCross)
        {
            var size = child.Layout.Size;
            return IsVertical ? size.X : size.Y;
        }

        return Flexible(child, !IsVertical) > 0
            ? room
            : Math.Min(room, LayoutSizes.Preferred(child, !IsVertical, 0));
    }

    private float Flexible(SceneObject child, bool vertical) =>
        Math.Max(LayoutSizes.Flexible(child, vertical), (vertical ? ChildForceExpandHeight : ChildForceExpandWidth) ? 1 : 0);

    private float PreferredCross(SceneObject child, float room) =>
        ControlCross ? LayoutSizes.Preferred(child, !IsVertical, 0) : CrossSize(child, room);
}
