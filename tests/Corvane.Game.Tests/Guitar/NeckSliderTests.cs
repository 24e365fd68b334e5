/*
 * Drives the neck slider with simulated drags and checks the values it reports and where its thumb
 * ends up. Build assembles a slider, track and thumb on a canvas by hand and collects each
 * reported value in _values; DragThumb then presses, moves and lifts a finger on the thumb. The
 * constructor builds a default slider for each test, and the test of canvas scaling replaces both
 * world and slider. The last test turns to the free mode screen and its controls for each guitar
 * style.
 */
using System.Numerics;
using Brolt.Guitar.FreeMode;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class NeckSliderTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test exchanges it for a world of another width; Dispose then
    /// releases the current one.
    /// </summary>
    private GuitarWorld _world = new();
    private NeckSlider _slider = null!;
    private readonly List<float> _values = [];

    public NeckSliderTests() => Build();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_drag_to_the_far_right_reports_1_and_left_handed_the_same_place_reports_0()
    {
        // 3000 pixels is far more than the slider's 1000 units, so the thumb has to stop at its
        // right limit.
        DragThumb(new Vector2(3000, 0));
        Assert.Equal(1, _values[^1]);
        Assert.Equal(_slider.RightLimit, _slider.ThumbX);

        _world.Settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);
        DragThumb(new Vector2(3000, 0));
        Assert.Equal(0, _values[^1]);
    }

    [Fact]
    public void Changing_hands_mirrors_the_thumb_and_reports_nothing()
    {
        DragThumb(new Vector2(-3000, 0));
        // The drag before this one put the thumb at the left end, so 30 percent of the travel
        // gives a value of 0.3.
        DragThumb(new Vector2((_slider.RightLimit - _slider.LeftLimit) * 0.3f, 0));
        Assert.Equal(0.3f, _values[^1], 2);
        _values.Clear();

        _world.Settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);

        Assert.Empty(_values);
        // The value stays 0.3 but is now measured from the right, which puts the thumb at 0.7 of
        // the travel from the left.
        Assert.Equal(_slider.LeftLimit + ((_slider.RightLimit - _slider.LeftLimit) * 0.7f), _slider.ThumbX, 0);
        Assert.Equal(-1, _slider._internalBackgroundTransform!.Layout.Scale.X);
    }

    [Fact]
    public void Off_the_slider_a_drag_still_snaps_to_an_end_but_moves_nothing_in_between()
    {
        DragThumb(new Vector2(400, 0));
        var middle = _slider.ThumbX;
        _values.Clear();

        // 300 pixels of vertical offset leaves the 100-unit-high slider, so the 120 pixels
        // sideways must neither move the thumb nor report a value.
        DragThumb(new Vector2(0, -300), new Vector2(120, -300));
        Assert.Empty(_values);
        Assert.Equal(middle, _slider.ThumbX);

        DragThumb(new Vector2(0, -300), new Vector2(3000, -300));
        // The whole list is compared, so the snap has to report 1 exactly once, with no values
        // from the way there.
        Assert.Equal([1f], _values);
    }

    [Fact]
    public void Screen_pixels_become_layout_units_by_the_canvas_scale()
    {
        // The constructor has already built a slider in the first world. That world is released,
        // and Build has to run again because _slider still points into the old scene.
        _world.Dispose();
        _world = new GuitarWorld(2400, 1080);
        Build(matchWidth: true);
        var start = _slider.ThumbX;

        DragThumb(new Vector2(0, 20), new Vector2(10, 20));

        // The canvas is scaled by width: 2400 / 1920 = 1.25, so 10 pixels become 8 units. The
        // first move is purely vertical and adds nothing.
        Assert.Equal(8, _slider.ThumbX - start, 2);
    }

    [Fact]
    public void A_value_outside_0_to_1_is_refused() =>
        Assert.StartsWith("the value must be between 0 and 1", Assert.Throws<ArgumentException>(() => _slider.SetThumbPosition(1.2f)).Message, StringComparison.Ordinal);

    [Fact]
    public void Free_mode_shows_the_controls_of_the_current_style_even_after_a_change_while_hidden()
    {
        var guitar = _world.ShowGuitar();
        var free = FreeModeScreen.Build(_world.Scene, _world.Holder, _world.Settings, guitar.ArpeggiosScreen);
        free.SetVisible(true);
        _world.Host.Step();
        Assert.True(free._guitarStyleChordsHud!.ActiveSelf);

        free.SetVisible(false);
        // Changed while the screen is hidden, so the style has to be applied when it is shown
        // again.
        _world.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);
        free.SetVisible(true);

        Assert.False(free._guitarStyleChordsHud.ActiveSelf);
        Assert.True(free._guitarStyleArpeggiosHud!.ActiveSelf);
    }

    /// <summary>
    /// A match of 0 scales the canvas by screen width and 1 by height. The handler is attached
    /// before the first frame, so a value reported while starting up would also land in _values.
    /// </summary>
    private void Build(bool matchWidth = false)
    {
        var root = _world.Scene.CreateObject("Overlay");
        var canvas = root.AddComponent(new Canvas { MatchWidthOrHeight = matchWidth ? 0 : 1 });
        var slider = new SceneObject("NeckSlider", root);
        slider.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 100));
        slider.AddComponent(new Image());
        var track = new SceneObject("Track", slider);
        track.Layout.Stretch();
        var thumb = new SceneObject("Thumb", slider);
        thumb.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        thumb.AddComponent(new Image());
        var handle = thumb.AddComponent<HandleNeckSlider>();
        _slider = slider.AddComponent(new NeckSlider
        {
            _internalBackgroundTransform = track,
            _internalHandleTransform = thumb,
            _internalHandleNeckSlider = handle,
            _canvasScaler = canvas,
            _userSettings = _world.Settings,
        });
        _slider.ValueChanged += _values.Add;
        _world.Host.Step();
    }

    // Presses the thumb, moves by each offset in turn (in screen pixels from the press) and lifts.
    private void DragThumb(params Vector2[] offsets)
    {
        // Brings the layout matrices up to date first; otherwise the press could be aimed at where
        // the thumb used to be.
        _world.World.Renderer.ApplyLayouts();
        var thumb = _slider._internalHandleTransform!;
        var rect = thumb.Layout.Rect;
        // The thumb's rectangle is in its parent's space, so the parent's matrix takes its centre
        // to the screen.
        var point = thumb.Parent!.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        var at = new Vector2(point.X, point.Y);
        var input = _world.World.Input;
        input.Down(0, at, _world.Host.Now);
        _world.Host.Step();
        foreach (var offset in offsets)
        {
            input.Move(0, at + offset, _world.Host.Now);
            _world.Host.Step();
        }

        // Lifts at the last offset, so at least one must be given; with none, the index would
        // throw.
        input.Up(0, at + offsets[^1], _world.Host.Now);
        _world.Host.Step();
    }
}
