/*
 * Checks how a scrolling list answers taps, drags, flicks and the wheel, and how it behaves beyond
 * its ends. MakeList builds the rows and counts clicks on them, so a test can tell a tap from a
 * drag. Positions are normalised: 0 is the top and 1 the end, so a share times 1600 gives the
 * distance scrolled. Gestures are followed by enough simulated time for the movement to die out
 * before the results are read.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public class ScrollViewTests
{
    // A 400 × 400 list of twenty 100-high rows (1600 to scroll) centred on the screen: its top edge is at y = 160.
    [Theory]
    [InlineData("tap on a row clicks it", 0f, 0f, 1)]
    [InlineData("slow drag then hold", 0.175f, 0.175f, 0)]
    [InlineData("pull down past the top", 0f, 0f, 0)]
    [InlineData("flick up coasts on", 0.3f, 0.9f, 0)]
    [InlineData("hard flick stops at the end", 1f, 1f, 0)]
    [InlineData("wheel down two notches", 0.075f, 0.075f, 0)]
    [InlineData("wheel up at the top", 0f, 0f, 0)]
    public void GesturesScrollTheListWithinItsEnds(string gesture, float least, float most, int clicks)
    {
        using var t = new TestWorld();
        var (scroll, clicked) = MakeList(t);
        var center = new Vector2(640, 360);
        switch (gesture)
        {
            case "tap on a row clicks it":
                // The first row spans y = 160 to 260, so this tap falls inside it.
                t.Host.Tap(new Vector2(640, 200));
                break;
            case "slow drag then hold":
                // The content follows from where the drag began, 20 past the press; held still, it does not coast.
                UiCanvas.Drag(t, center, center - new Vector2(0, 300), frames: 30, hold: 60);
                break;
            case "pull down past the top":
                UiCanvas.Drag(t, center, center + new Vector2(0, 250), frames: 10);
                break;
            case "flick up coasts on":
                // The finger covers at most 150 / 1600, about 0.09, so reaching 0.3 takes coasting
                // after release.
                UiCanvas.Drag(t, center, center - new Vector2(0, 150), frames: 5);
                break;
            case "hard flick stops at the end":
                // Even 940 of finger travel is under 0.6 of the range, so coasting has to carry
                // the list to its end and stop there.
                UiCanvas.Drag(t, new Vector2(640, 540), new Vector2(640, -400), frames: 10);
                break;
            case "wheel down two notches":
                // Two notches move it by 0.075 × 1600 = 120, or 60 a notch.
                Wheel(t, -2);
                break;
            default:
                Wheel(t, 3);
                break;
        }

        t.Host.RunSeconds(4);

        Assert.InRange(scroll.NormalizedPosition.Y, least - 0.001f, most + 0.001f);
        // Four seconds have to be enough for coasting or springing back to end completely.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(clicks, clicked.Count);
    }

    [Fact]
    public void PastAnEndTheContentLagsTheFingerThenSpringsBackAndCoastingSlowsDown()
    {
        using var t = new TestWorld();
        var (scroll, _) = MakeList(t);
        var input = t.World.Input;
        var positions = new List<float>();
        scroll.ValueChanged += p => positions.Add(p.Y);

        input.Down(0, new Vector2(640, 300), t.Host.Now);
        t.Host.Step();
        // Ten moves of 20, a frame apart, pull the content down by 200 while it is already at its
        // top.
        for (var y = 320; y <= 500; y += 20)
        {
            input.Move(0, new Vector2(640, y), t.Host.Now);
            t.Host.Step();
        }

        // 200 of pull past the top shows as less, but still some.
        var top = scroll.Content.Layout.Rect.Top - 160;
        Assert.InRange(top, 40, 170);
        input.Up(0, new Vector2(640, 500), t.Host.Now);
        t.Host.RunSeconds(1);
        Assert.Equal(160, scroll.Content.Layout.Rect.Top, 1);
        // The way back is reported in several steps, and the last one is exactly 0, not merely
        // close.
        Assert.True(positions.Count > 5 && positions[^1] == 0);

        // A negative y moves the content up, that is, further down the list.
        scroll.Velocity = new Vector2(0, -2000);
        t.Host.Step();
        var early = scroll.Velocity.Y;
        t.Host.RunFrames(10);
        // Both bounds are negative. If the early speed were -1900, the later one would have to lie
        // between -1710 and -1: at least a tenth slower, but still moving.
        Assert.InRange(scroll.Velocity.Y, early * 0.9f, -1);
        scroll.StopMovement();
        var stopped = scroll.NormalizedPosition;
        t.Host.RunFrames(5);
        Assert.Equal(stopped, scroll.NormalizedPosition);
    }

    private static (ScrollView Scroll, List<int> Clicked) MakeList(TestWorld t)
    {
        var root = UiCanvas.Create(t);
        var obj = UiCanvas.Place(root, "list", new Vector2(640, 360), new Vector2(400, 400));
        var scroll = obj.AddComponent(new ScrollView { Horizontal = false });
        // The group sets the row sizes from their preferred height of 100, and the fitter below
        // makes the content as high as the rows together, 2000.
        scroll.Content.AddComponent(new VerticalLayoutGroup { ControlChildWidth = true, ControlChildHeight = true });
        scroll.Content.AddComponent(new ContentSizeFitter { FitHeight = true });
        var clicked = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            var row = new SceneObject("row" + i, scroll.Content);
            row.AddComponent(new LayoutElement { PreferredHeight = 100 });
            row.AddComponent(new Image());
            // A for loop has one variable for all its rounds; without this copy every handler
            // would add 20.
            var index = i;
            row.AddComponent<Button>().Clicked += () => clicked.Add(index);
        }

        t.World.Renderer.ApplyLayouts();
        return (scroll, clicked);
    }

    private static void Wheel(TestWorld t, float notches)
    {
        // The wheel acts on what lies under the mouse, so the mouse is moved over the list first.
        t.World.Input.Move(Corvane.Engine.Input.InputState.MouseId, new Vector2(640, 360), t.Host.Now);
        t.World.Input.Wheel(new Vector2(0, notches));
        t.Host.Step();
    }
}
