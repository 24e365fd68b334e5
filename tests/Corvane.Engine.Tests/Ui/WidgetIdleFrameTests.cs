/*
 * Fills one canvas with toggles, a slider, a dropdown, a text field, a scrolling list, a page
 * carousel and a grid, then checks that frames without input allocate no managed memory.
 * Everything is built and put in its resting state first, then a run of warm-up frames absorbs
 * first-use allocations. Only after that is the thread's allocation counter read, before and after
 * a second run of the same step and draw.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Ui;

public class WidgetIdleFrameTests
{
    [Fact]
    public void AnIdleFrameWithEveryWidgetOnScreenAllocatesNothing()
    {
        using var t = new TestWorld();
        var root = UiCanvas.Create(t);
        var group = root.AddComponent<ToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            UiCanvas.Place(root, "toggle" + i, new Vector2(80 + (i * 80), 60), new Vector2(56, 56)).AddComponent(new Toggle { Group = group, IsOn = i == 1 });
        }

        UiCanvas.Place(root, "slider", new Vector2(500, 60), new Vector2(300, 40)).AddComponent(new Slider { Value = 0.4f });
        var dropdown = UiCanvas.Place(root, "dropdown", new Vector2(900, 60), new Vector2(300, 64)).AddComponent(new Dropdown());
        dropdown.Options.AddRange(["Folk", "Classic", "Rock"]);
        var field = UiCanvas.Place(root, "field", new Vector2(1000, 200), new Vector2(400, 70)).AddComponent(new TextField { Text = "player@example.com" });

        var list = UiCanvas.Place(root, "list", new Vector2(250, 420), new Vector2(400, 400)).AddComponent(new ScrollView { Horizontal = false });
        list.Content.AddComponent(new VerticalLayoutGroup { ControlChildWidth = true, ControlChildHeight = true, Spacing = 8 });
        list.Content.AddComponent(new ContentSizeFitter { FitHeight = true });
        for (var i = 0; i < 12; i++)
        {
            var row = new SceneObject("row" + i, list.Content);
            row.AddComponent(new Image { Color = SKColors.SlateGray, CornerRadius = 10 });
            row.AddComponent<Button>();
            var caption = new SceneObject("caption", row);
            caption.Layout.Stretch(16, 0, 16, 0);
            caption.AddComponent(new Label { Text = "Song " + i, FontSize = 28 });
            // The caption is stretched to the row's width, and its height is fitted to the text,
            // so a list row exercises nested layout.
            caption.AddComponent(new ContentSizeFitter { FitHeight = true });
        }

        var carousel = UiCanvas.Place(root, "carousel", new Vector2(800, 450), new Vector2(500, 300)).AddComponent<PageSnapper>();
        var dots = UiCanvas.Place(root, "dots", new Vector2(800, 640), new Vector2(200, 24));
        dots.AddComponent(new HorizontalLayoutGroup { Spacing = 8, ControlChildHeight = true, ChildForceExpandWidth = false, ChildAlignment = TextAlignment.Center });
        var pageToggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            new SceneObject("page" + i, carousel.Scroll.Content).AddComponent(new Image { Color = SKColors.DarkOliveGreen });
            var dot = new SceneObject("dot" + i, dots);
            dot.Layout.SizeDelta = new Vector2(24, 24);
            // The dots take no taps of their own; they are added in page order, so dot i stands
            // for page i when the list is handed to the carousel.
            pageToggles.Add(dot.AddComponent(new Toggle { Interactable = false }));
        }

        carousel.PageToggles = pageToggles;
        var grid = UiCanvas.Place(root, "grid", new Vector2(1150, 450), new Vector2(200, 200)).AddComponent(new GridLayoutGroup { CellSize = new Vector2(40, 40) });
        for (var i = 0; i < 6; i++)
        {
            new SceneObject("cell" + i, grid.Object).AddComponent(new Image());
        }

        // Focuses the field, so the measured frames include one that is being edited. The
        // assertion after the warm-up makes sure it still is.
        t.Host.TapObject(field.Object);
        list.NormalizedPosition = new Vector2(0, 0.5f);
        // Jumps without animation, so no page transition is running during the frames.
        carousel.GoToPage(1, animate: false);

        // Made before counting starts and shared by both loops, so its own cost is not measured.
        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));
        // Code that runs for the first time and caches that are still filling may allocate; those
        // costs belong in these 80 frames, not in the 60 that are counted.
        for (var i = 0; i < 80; i++)
        {
            t.Host.Step();
            t.World.Draw(surface);
        }

        Assert.True(field.IsFocused);
        // The counter is a running total for the calling thread and does not drop when garbage is
        // collected, so short-lived objects count too. Work done on other threads is not seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            t.Host.Step();
            t.World.Draw(surface);
        }

        // The subtraction is evaluated before Assert.Equal is entered, so the assertion's own
        // allocations stay out of the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
