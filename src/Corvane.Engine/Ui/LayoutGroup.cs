using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Places its object's active children inside its padding, before each frame is drawn. Children keep their pivots;
/// those with a <see cref="LayoutElement"/> that ignores layout are left where they are.
/// </summary>
public abstract class LayoutGroup : SceneComponent, ILayoutController
{
    private readonly List<SceneObject> _children = [];

    private protected LayoutGroup()
    {
    }

    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they leave room over, as text sits in a label.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>The size the children need, padding included; a fitter sizes the object to it.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var size = Object.Layout.Size;
            var width = Preferred(vertical: false, size.Y);
            return new Vector2(width, Preferred(vertical: true, width));
        }
    }

    void ILayoutController.ApplyLayout()
    {
        // A fitter on the same object sizes it first, whatever the order the two were added in.
        (Object.GetComponent<ContentSizeFitter>() as ILayoutController)?.ApplyLayout();
        Arrange(Object.Layout.Rect, Children());
    }

    /// <summary>The size along one axis that the children need, given the object's size on the other.</summary>
    internal abstract float Preferred(bool vertical, float across);

    private protected abstract void Arrange(SKRect rect, List<SceneObject> children);

    /// <summary>The children taking part, in order; the list is reused.</summary>
    private protected List<SceneObject> Children()
    {
        _children.Clear();
        var all = Object.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (LayoutSizes.Takes(all[i]))
            {
                _children.Add(all[i]);
            }
        }

        return _children;
    }

    /// <summary>Share of the free room put before the children: 0, a half or all of it.</summary>
    private protected float AlignmentShare(bool vertical)
    {
        var index = (int)ChildAlignment;
        return (vertical ? index / 3 : index % 3) * 0.5f;
    }

    /// <summary>Puts a child at a rectangle given from the top-left corner of the group's rectangle.</summary>
    private protected static void Place(SceneObject child, float x, float y, float width, float height)
    {
        var layout = child.Layout;
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = Vector2.Zero;
        layout.SizeDelta = new Vector2(width, height);
        layout.AnchoredPosition = new Vector2(x + (width * layout.Pivot.X), y + (height * layout.Pivot.Y));
    }
}
