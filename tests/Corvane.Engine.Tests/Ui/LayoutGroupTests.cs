/*
 * Checks the rectangles that layout groups and size fitters give to their objects. Box places a
 * container at the screen centre, (640, 360), and Child adds objects of a given size under it.
 * Nothing is stepped here: a test sets up its objects, calls ApplyLayouts and reads the results,
 * and has to call it again after changing a size.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Ui;

public class LayoutGroupTests
{
    [Fact]
    public void AVerticalGroupStacksActiveChildrenInsideItsPaddingAndAlignsThem()
    {
        using var t = new TestWorld();
        var box = Box(t, new Vector2(400, 300));
        // The expected results show that 20 is the top padding and 30 the right one: the first
        // child starts at 210 + 20 and ends at 840 - 30.
        box.AddComponent(new VerticalLayoutGroup { Padding = new Padding(10, 20, 30, 40), Spacing = 5, ChildAlignment = TextAlignment.TopRight });
        var a = Child(box, "a", 100, 50);
        Child(box, "hidden", 100, 50).SetActive(false);
        var b = Child(box, "b", 80, 30);
        var free = Child(box, "free", 10, 10);
        free.AddComponent(new LayoutElement { IgnoreLayout = true });
        // Taken before the layout runs, to show that an ignored child is left exactly where it
        // was.
        var before = free.Layout.Rect;

        t.World.Renderer.ApplyLayouts();

        // Box spans 440..840 x 210..510; the right padding edge is 810.
        Assert.Equal(new SKRect(710, 230, 810, 280), a.Layout.Rect);
        // Starts at 280 + 5 = 285, directly after "a": the hidden child takes up neither height
        // nor spacing.
        Assert.Equal(new SKRect(730, 285, 810, 315), b.Layout.Rect);
        Assert.Equal(before, free.Layout.Rect);
    }

    [Fact]
    public void AGroupControllingSizesGivesPreferredSizesAndSharesWhatIsLeftByFlexibility()
    {
        using var t = new TestWorld();
        var row = Box(t, new Vector2(600, 100));
        // With forced expansion off, a child that declares no flexibility keeps its preferred
        // width of 100.
        row.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 10,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
            ChildAlignment = TextAlignment.Center,
        });
        var fixedWidth = Child(row, "fixed", 0, 0);
        fixedWidth.AddComponent(new LayoutElement { PreferredWidth = 100, PreferredHeight = 40 });
        var one = Child(row, "one", 0, 0);
        one.AddComponent(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 1, FlexibleHeight = 1 });
        var three = Child(row, "three", 0, 0);
        three.AddComponent(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 3, PreferredHeight = 200 });

        t.World.Renderer.ApplyLayouts();

        // 600 - 2 × 10 spacing - 200 preferred leaves 380, shared 1 : 3; heights are preferred, capped or filled.
        Assert.Equal([100f, 145f, 335f], [fixedWidth.Layout.Size.X, one.Layout.Size.X, three.Layout.Size.X]);
        // In order: the preferred 40, then the full 100 through flexibility, then a preferred 200
        // cut to the row's 100.
        Assert.Equal([40f, 100f, 100f], [fixedWidth.Layout.Size.Y, one.Layout.Size.Y, three.Layout.Size.Y]);
        Assert.Equal(new SKRect(340, 340, 440, 380), fixedWidth.Layout.Rect);

        // Short of room, every preferred size gives up the same share of its excess over its minimum.
        row.Layout.SizeDelta = new Vector2(160, 100);
        fixedWidth.GetComponent<LayoutElement>()!.MinWidth = 80;
        t.World.Renderer.ApplyLayouts();
        // 140 is left after spacing. The minimums take 80, so 60 remains for a total excess of 20
        // + 50 + 50 = 120, and half of each excess survives: 80 + 10, 25 and 25.
        Assert.Equal([90f, 25f, 25f], [fixedWidth.Layout.Size.X, one.Layout.Size.X, three.Layout.Size.X]);
    }

    [Fact]
    public void AGridFillsRowsOfCellsAndAFitterSizesItsObjectToItsContent()
    {
        using var t = new TestWorld();
        var grid = Box(t, new Vector2(500, 400));
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(100, 50),
            Spacing = new Vector2(10, 20),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
            ChildAlignment = TextAlignment.Top,
            Padding = Padding.All(5),
        });
        grid.AddComponent(new ContentSizeFitter { FitHeight = true });
        // The children start at 1 × 1, so the expected rectangles can only come from the cell
        // size.
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid, "cell" + i, 1, 1)).ToArray();

        t.World.Renderer.ApplyLayouts();

        // Two rows make it 5 + 50 + 20 + 50 + 5 high about its centre; the 320-wide block is centred between the paddings.
        Assert.Equal(130, grid.Layout.Size.Y);
        Assert.Equal(new SKRect(480, 300, 580, 350), cells[0].Layout.Rect);
        // Index 4 is the second cell of the second row: x = 480 + 110 and y = 300 + 70.
        Assert.Equal(new SKRect(590, 370, 690, 420), cells[4].Layout.Rect);

        var caption = Box(t, new Vector2(10, 10));
        var label = caption.AddComponent(new Label { Text = "Chord", FontSize = 40, Wrap = false });
        caption.AddComponent(new ContentSizeFitter { FitWidth = true, FitHeight = true });
        t.World.Renderer.ApplyLayouts();
        Assert.Equal(label.Measure(0), caption.Layout.Size);
        // Rules out a label that measures as nothing, and a box left at its first width of 10,
        // which the comparison above might not reveal.
        Assert.True(caption.Layout.Size.X > 60);
    }

    /// <summary>
    /// Makes a new canvas on every call, so two boxes in one test are not siblings.
    /// </summary>
    private static SceneObject Box(TestWorld t, Vector2 size) =>
        UiCanvas.Place(UiCanvas.Create(t), "box", new Vector2(640, 360), size);

    private static SceneObject Child(SceneObject parent, string name, float width, float height)
    {
        // The parent is given on construction, so children are laid out in the order of these
        // calls.
        var child = new SceneObject(name, parent);
        child.Layout.SizeDelta = new Vector2(width, height);
        return child;
    }
}
