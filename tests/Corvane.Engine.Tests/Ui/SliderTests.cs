/*
 * Checks that a slider turns taps and drags along its track into values and keeps its fill and
 * handle in step with them. MakeSlider centres a 400-long slider on the screen, running from x =
 * 440 to 840, or from y = 560 up to 160 when vertical, so 4 units of travel are worth 1 in value.
 */
using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public class SliderTests
{
    // A 400-long slider centred on the screen, from 0 to 100; taps land a share of the way along its track.
    [Theory]
    [InlineData(false, false, 0.25f, 25f)]
    [InlineData(false, true, 0.263f, 26f)]
    [InlineData(true, false, 0.25f, 25f)]
    [InlineData(false, true, 0.999f, 100f)]
    public void ATapOnTheTrackJumpsToThatValue(bool vertical, bool wholeNumbers, float share, float expected)
    {
        using var t = new TestWorld();
        var slider = MakeSlider(t, vertical, wholeNumbers);
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // Vertical sliders grow upward, from the bottom end.
        var along = 400 * share;
        t.Host.Tap(vertical ? new Vector2(640, 560 - along) : new Vector2(440 + along, 360));

        Assert.Equal(expected, slider.Value, 3);
        // One tap gives one event. With whole numbers, 26.3 is reported as 26 and 99.9 as 100.
        Assert.Equal([expected], values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void DraggingTheHandleMovesTheValueAndThePartsFollowIt()
    {
        using var t = new TestWorld();
        var slider = MakeSlider(t, vertical: false, wholeNumbers: false);
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        slider.SetValueWithoutNotify(50);

        // Grabbed off its centre, the handle keeps that offset under the finger.
        UiCanvas.Drag(t, new Vector2(650, 360), new Vector2(750, 360), frames: 5);
        // The handle's rectangle is read below, so the layout is brought up to date first.
        t.World.Renderer.ApplyLayouts();

        Assert.Equal(75, slider.Value, 3);
        Assert.True(values.Count > 1 && values[^1] == slider.Value);
        Assert.Equal(0.75f, slider.Fill.Layout.AnchorMax.X, 3);
        Assert.Equal(740, slider.Handle.Layout.Rect.MidX, 1);

        // The finger goes well past the end at 840, and the value stops at 100.
        UiCanvas.Drag(t, new Vector2(740, 360), new Vector2(1000, 360), frames: 5);
        Assert.Equal(100, slider.Value);

        slider.Interactable = false;
        // Starts on the handle where it now rests, at 840, so only the disabled state can keep the
        // value unchanged.
        UiCanvas.Drag(t, new Vector2(840, 360), new Vector2(500, 360), frames: 5);
        Assert.Equal(100, slider.Value);
    }

    private static Slider MakeSlider(TestWorld t, bool vertical, bool wholeNumbers)
    {
        var root = UiCanvas.Create(t);
        var obj = UiCanvas.Place(root, "slider", new Vector2(640, 360), vertical ? new Vector2(40, 400) : new Vector2(400, 40));
        return obj.AddComponent(new Slider { Vertical = vertical, MaxValue = 100, WholeNumbers = wholeNumbers });
    }
}
