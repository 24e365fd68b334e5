/*
 * Checks how a paged carousel settles after drags, flicks, direct calls and the wheel.
 * MakeCarousel builds four pages and four dots; the tests then compare the current page, the
 * scroll position and the dots, which have to agree. Four pages leave three page widths to scroll,
 * so page n rests at n / 3 of the range.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public class PageSnapperTests
{
    // A 400-wide carousel of four pages centred on the screen; drags start on page 1, so both directions have a page.
    [Theory]
    [InlineData(-150, 30, 1)]
    [InlineData(-260, 30, 2)]
    [InlineData(180, 30, 1)]
    [InlineData(-60, 2, 2)]
    [InlineData(60, 2, 0)]
    [InlineData(-700, 20, 3)]
    public void OnReleaseTheCarouselSnapsToTheNearestPageOrTheNextOneWhenFlicked(float dx, int frames, int expected)
    {
        using var t = new TestWorld();
        var (snapper, toggles) = MakeCarousel(t);
        // Jumps before the handler is attached, so the list records only what the drag causes.
        snapper.GoToPage(1, animate: false);
        var pages = new List<int>();
        snapper.PageChanged += pages.Add;

        // Slow drags end held still, so only the short quick ones count as flicks.
        UiCanvas.Drag(t, new Vector2(640, 360), new Vector2(640 + dx, 360), frames, hold: frames > 2 ? 30 : 0);
        t.Host.RunSeconds(1);

        Assert.Equal(expected, snapper.CurrentPage);
        // Snapping back to the page it started from raises no event.
        Assert.Equal(expected == 1 ? [] : [expected], pages);
        Assert.Equal(expected / 3f, snapper.Scroll.NormalizedPosition.X, 4);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == expected), toggles.Select(x => x.IsOn));
    }

    [Fact]
    public void GoingToAPageEasesThereOrJumpsAndStaysWithinThePages()
    {
        using var t = new TestWorld();
        var (snapper, toggles) = MakeCarousel(t);

        snapper.GoToPage(9, animate: false);
        // Page 9 does not exist, so the request ends at the last page, index 3.
        Assert.Equal(3, snapper.CurrentPage);
        Assert.Equal(1, snapper.Scroll.NormalizedPosition.X, 4);

        snapper.GoToPage(1);
        t.Host.RunFrames(3);
        var x = snapper.Scroll.NormalizedPosition.X;
        // After three frames the carousel has left position 1 but not reached 1/3, which tells
        // easing from a jump.
        Assert.InRange(x, 1 / 3f + 0.01f, 0.99f);
        t.Host.RunSeconds(1);
        Assert.Equal(1 / 3f, snapper.Scroll.NormalizedPosition.X, 4);
        Assert.True(toggles[1].IsOn);

        // The wheel turns one page at a time.
        t.World.Input.Move(Corvane.Engine.Input.InputState.MouseId, new Vector2(640, 360), t.Host.Now);
        t.World.Input.Wheel(new Vector2(0, -1));
        t.Host.RunSeconds(1);
        Assert.Equal(2, snapper.CurrentPage);
        Assert.Equal(2 / 3f, snapper.Scroll.NormalizedPosition.X, 4);
    }

    private static (PageSnapper Snapper, Toggle[] Toggles) MakeCarousel(TestWorld t)
    {
        var root = UiCanvas.Create(t);
        var carousel = UiCanvas.Place(root, "carousel", new Vector2(640, 360), new Vector2(400, 300));
        var snapper = carousel.AddComponent<PageSnapper>();
        for (var i = 0; i < 4; i++)
        {
            new SceneObject("page" + i, snapper.Scroll.Content).AddComponent(new Image());
        }

        var dots = UiCanvas.Place(root, "dots", new Vector2(640, 600), new Vector2(200, 20));
        dots.AddComponent(new HorizontalLayoutGroup { Spacing = 10 });
        // The dots cannot be switched by the user, so their state comes from the snapper alone.
        var toggles = Enumerable.Range(0, 4)
            .Select(i => new SceneObject("dot" + i, dots).AddComponent(new Toggle { Interactable = false }))
            .ToArray();
        snapper.PageToggles = toggles;
        // Gives the pages their places before a test asks for one.
        t.World.Renderer.ApplyLayouts();
        return (snapper, toggles);
    }
}
