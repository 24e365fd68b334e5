/*
 * Lays overlapping squares on a 400 by 200 canvas and asks two questions at one point: which
 * colour the rendered frame shows there, and what the renderer's raycast finds. Each test changes
 * one thing that can reorder, cut or hide a square, such as depth, a mask, a nested canvas or a
 * group, and then checks both answers. RedUnderBlue and Square build the scenes, and Pixel renders
 * a frame for the colour. In each test that frame is rendered before the raycast, with no logic
 * step in between.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Theory]
    [InlineData(0f, "blue")]
    [InlineData(-1f, "red")]
    [InlineData(1f, "blue")]
    public void AmongSiblingsTheShallowerDrawsOnTopAndTakesTheTouch(float redDepth, string onTop)
    {
        using var t = new TestWorld(400, 200);
        var (red, _) = RedUnderBlue(t);
        // Only red is moved in depth. At 0 the two tie and the later sibling, blue, wins; -1
        // brings red to the front; 1 leaves it behind, where sibling order had put it already.
        red.Layout.LocalZ = redDepth;

        Assert.Equal(onTop == "red" ? SKColors.Red : SKColors.Blue, Pixel(t, 120, 100));
        Assert.Equal(onTop, t.World.Renderer.Raycast(new Vector2(120, 100))!.Value.Graphic.Object.Name);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnUnmaskedGraphicShowsPastTheMaskAroundIt(bool maskable, bool seenOutside)
    {
        using var t = new TestWorld(400, 200);
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas { ReferenceWidth = 400, ReferenceHeight = 200 });
        var window = new SceneObject("window", root);
        window.Layout.Place(new Vector2(0, 0), new Vector2(100, 200), pivot: Vector2.Zero);
        window.AddComponent<RectMask>();
        var glow = Square(window, "glow", SKColors.Lime, new Vector2(100, 100));
        // Widened about its centre at x 100, the glow spans x 20 to 180 while the window's mask
        // ends at x 100. So x 60 lies inside both, and x 160 only in the part the mask would cut
        // off.
        glow.Layout.SizeDelta = new Vector2(160, 60);
        glow.GetComponent<Image>()!.Maskable = maskable;

        Assert.Equal(SKColors.Lime, Pixel(t, 60, 100));
        Assert.Equal(seenOutside, Pixel(t, 160, 100) == SKColors.Lime);
        Assert.Equal(seenOutside, t.World.Renderer.Raycast(new Vector2(160, 100)) is not null);
    }

    [Theory]
    [InlineData(false, "blue")]
    [InlineData(true, "red")]
    public void ANestedSortingCanvasDrawsAndTakesTheTouchAtItsOrder(bool redSortsAbove, string onTop)
    {
        using var t = new TestWorld(400, 200);
        var (red, _) = RedUnderBlue(t);
        // The order of 1 is set in both cases but counts only with OverrideSorting on; without it
        // the nested canvas keeps its place among the siblings and blue stays on top.
        red.AddComponent(new Canvas { OverrideSorting = redSortsAbove, SortingOrder = 1 });

        Assert.Equal(onTop == "red" ? SKColors.Red : SKColors.Blue, Pixel(t, 120, 100));
        Assert.Equal(onTop, t.World.Renderer.Raycast(new Vector2(120, 100))!.Value.Graphic.Object.Name);
    }

    // Fading hides from the eye only; touch follows the group's own switches.
    [Theory]
    [InlineData(0f, true, true, "red", "blue", true)]
    [InlineData(1f, false, true, "blue", "red", true)]
    [InlineData(1f, true, false, "blue", "blue", false)]
    public void AFadingGroupRulesWhatShowsAndWhatTakesTheTouchApart(float alpha, bool blocks, bool interactable, string seen, string touched, bool touchable)
    {
        using var t = new TestWorld(400, 200);
        var (_, blue) = RedUnderBlue(t);
        blue.AddComponent(new CanvasGroup { Alpha = alpha, BlocksRaycasts = blocks, Interactable = interactable });

        Assert.Equal(seen == "red" ? SKColors.Red : SKColors.Blue, Pixel(t, 120, 100));
        // A hit is expected in all three cases: a group that is not interactable still takes the
        // touch, and only the hit's Interactable flag says so.
        var hit = t.World.Renderer.Raycast(new Vector2(120, 100))!.Value;
        Assert.Equal(touched, hit.Graphic.Object.Name);
        Assert.Equal(touchable, hit.Interactable);
    }

    // Two squares that overlap between x 100 and 140, the later sibling on top.
    private static (SceneObject Red, SceneObject Blue) RedUnderBlue(TestWorld t)
    {
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas { ReferenceWidth = 400, ReferenceHeight = 200 });
        // The tuple is evaluated from left to right, so red becomes the earlier sibling; swapping
        // the two would turn the expected order round.
        return (Square(root, "red", SKColors.Red, new Vector2(100, 100)), Square(root, "blue", SKColors.Blue, new Vector2(140, 100)));
    }

    private static SceneObject Square(SceneObject parent, string name, SKColor color, Vector2 centre)
    {
        var square = new SceneObject(name, parent);
        // With a zero anchor and a centred pivot, the centre is measured from the parent's corner.
        // The parents used here start at the canvas corner, so it can be read as screen
        // coordinates.
        square.Layout.Place(Vector2.Zero, new Vector2(80, 80), centre, new Vector2(0.5f, 0.5f));
        square.AddComponent(new Image { Color = color });
        return square;
    }

    private static SKColor Pixel(TestWorld t, int x, int y)
    {
        using var image = t.Host.Render();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }
}
