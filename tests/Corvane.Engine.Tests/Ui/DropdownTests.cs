/*
 * Drives a drop-down by taps, drags and keys at fixed screen positions and checks what it shows,
 * what value it holds and how often it reports a change. MakeDropdown builds the control in the
 * same place for both tests, so the coordinates depend on its position and size. An open list is
 * looked up by name under the drop-down's parent, and must be gone from there once closed.
 */
using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public class DropdownTests
{
    // A 300 × 60 drop-down at the top of the screen (its bottom at y = 130); the items are 72 high from y = 144.
    [Theory]
    [InlineData("choose the third", 2, 1)]
    [InlineData("choose the one shown", 0, 0)]
    [InlineData("tap outside", 0, 0)]
    [InlineData("back key", 0, 0)]
    public void TheOpenListClosesOnAChoiceATapOutsideOrTheBackKey(string action, int expected, int changes)
    {
        using var t = new TestWorld();
        var dropdown = MakeDropdown(t, ["interstitialFullMedix", "interstitialFullAdmob", "interstitialFullVungle"]);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        // The centre of the drop-down, which spans y = 70 to 130; this tap opens the list.
        t.Host.Tap(new Vector2(640, 100));
        Assert.True(dropdown.IsExpanded);
        switch (action)
        {
            case "choose the third":
                // Item 2 spans y = 288 to 360, so the tap lands on its middle, y = 324.
                t.Host.Tap(new Vector2(640, 144 + (72 * 2) + 36));
                break;
            case "choose the one shown":
                t.Host.Tap(new Vector2(640, 144 + 36));
                break;
            case "tap outside":
                t.Host.Tap(new Vector2(100, 650));
                break;
            default:
                t.World.Input.KeyDown(Key.Escape);
                t.Host.Step();
                break;
        }

        Assert.False(dropdown.IsExpanded);
        Assert.Null(dropdown.Object.Parent!.Find("Dropdown List"));
        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(dropdown.Options[expected], dropdown.Caption.Text);
        // Choosing the item already shown closes the list but reports nothing, as do the two ways
        // of cancelling.
        Assert.Equal(changes, chosen.Count);
    }

    [Fact]
    public void TheListOpensAboveEveryOtherLayerAndALongOneScrolls()
    {
        using var t = new TestWorld();
        var names = Enumerable.Range(0, 30).Select(i => "bannerFull" + i).ToList();
        var dropdown = MakeDropdown(t, names);

        // A screen drawn above the drop-down's own does not cover its open list.
        var cover = t.Scene.CreateObject("cover");
        // The reference size equals the test host's default size, so layout units and tap
        // coordinates agree.
        cover.AddComponent(new Canvas { SortingOrder = 100, ReferenceWidth = 1280, ReferenceHeight = 720 });
        var coverClicks = 0;
        var pane = new SceneObject("pane", cover);
        // The pane takes the lower half of the screen. It leaves the drop-down at y = 100 free to
        // be tapped, yet lies over the later tap at y = 540.
        pane.Layout.Span(new Vector2(0, 0.5f), Vector2.One);
        pane.AddComponent(new Image());
        pane.AddComponent<Button>().Clicked += () => coverClicks++;

        t.Host.Tap(new Vector2(640, 100));
        var list = dropdown.Object.Parent!.Find("Dropdown List/List")!;
        // Thirty items of 72 would need 2160, so the list is held to its maximum height and has to
        // scroll.
        Assert.Equal(dropdown.MaxListHeight, list.Layout.Size.Y);

        // The long hold lets the finger come to rest before release, so no coasting is added to
        // the scrolled distance.
        UiCanvas.Drag(t, new Vector2(640, 500), new Vector2(640, 200), frames: 20, hold: 40);
        t.Host.RunSeconds(1);
        t.Host.Tap(new Vector2(640, 540));
        Assert.Equal(0, coverClicks);
        // Scrolled by 285 (the drag began 15 past the press), y = 540 falls on item (540 - 144 + 285) / 72.
        Assert.Equal(9, dropdown.Value);
        Assert.False(dropdown.IsExpanded);

        // Options replaced from outside show once refreshed; the value stays within them.
        dropdown.Options.Clear();
        dropdown.Options.Add("bannerFullMedix");
        // With one option left only index 0 is valid, so the caption can match only if the 5 is
        // brought back into range.
        dropdown.SetValueWithoutNotify(5);
        dropdown.RefreshShownValue();
        Assert.Equal("bannerFullMedix", dropdown.Caption.Text);
    }

    private static Dropdown MakeDropdown(TestWorld t, List<string> options)
    {
        var root = UiCanvas.Create(t);
        var obj = UiCanvas.Place(root, "placements", new Vector2(640, 100), new Vector2(300, 60));
        var dropdown = obj.AddComponent(new Dropdown());
        dropdown.Options.AddRange(options);
        // The options are added after the component, so the caption is refreshed to show the first
        // of them.
        dropdown.RefreshShownValue();
        return dropdown;
    }
}
