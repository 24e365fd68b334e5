/*
 * Drives the guitar's strings through simulated fingers, mouse and direct calls, and checks which
 * strings answer and what reaches the synth. The constructor shows the guitar in a fresh world and
 * records each touched index in a list that the tests compare in order. Pointer samples go in
 * through the input state and frames are stepped by the host, so a test can look between a sample
 * and the next frame. Other tests call the touch handler directly, which leaves hit testing out
 * and checks only chords, muting and enabling.
 */
using System.Numerics;
using Brolt.Guitar.ChordList;
using Brolt.Guitar.Strings;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests.Guitar;

/// <summary>
/// xunit runs the classes of one collection one after another, never in parallel with each other.
/// </summary>
[Collection(AppState.Collection)]
public sealed class TouchableStringsTests : IDisposable
{
    private static readonly MidiChord C = new([0, 48, 52, 55, 60, 64]);
    /// <summary>
    /// The zeros mean different things in the two chords: in C the 0 makes string 0 silent and
    /// marks it, while with only one note set the other strings play open.
    /// </summary>
    private static readonly MidiChord SoloOnString3 = new([0, 0, 0, 57, 0, 0]);

    private readonly GuitarWorld _world = new();
    private readonly ChordsStrings _strings;
    private readonly List<int> _touched = [];

    public TouchableStringsTests()
    {
        _strings = _world.ShowGuitar().ChordsStrings;
        _strings.OnStringTouchedDelegate += (_, index) => _touched.Add(index);
    }

    public void Dispose() => _world.Dispose();

    private InputState Input => _world.World.Input;

    private double Now => _world.Host.Now;

    [Fact]
    public void A_swipe_that_jumps_over_all_six_strings_between_two_samples_plays_each_in_order_at_once()
    {
        // The two samples lie above and below all the strings, so no string is under the finger at
        // either one. The notes can only come from the path between them, ordered along the
        // movement.
        Input.Down(0, _world.Screen(900, 150), Now);
        Input.Move(0, _world.Screen(960, 950), Now);

        // Heard before the next frame is stepped.
        Assert.Equal([0, 1, 2, 3, 4, 5], _touched);
        Assert.Equal([40, 45, 50, 55, 59, 64], _world.Synth.NotesOn);

        // The way back starts beyond string 5, so that string is crossed again and appears twice
        // in a row.
        Input.Move(0, _world.Screen(980, 150), Now);
        Input.Up(0, _world.Screen(980, 150), Now);
        _world.Host.Step();
        Assert.Equal([0, 1, 2, 3, 4, 5, 5, 4, 3, 2, 1, 0], _touched);
    }

    // A string just crossed vibrates by a few units; a finger that stopped just past it, in the frame before the
    // next sample, must not find it underfoot and play it again.
    [Theory]
    [InlineData(150, 433, 950, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(150, 543, 950, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(950, 427, 150, new[] { 5, 4, 3, 2, 1, 0 })]
    [InlineData(950, 647, 150, new[] { 5, 4, 3, 2, 1, 0 })]
    public void A_swipe_over_three_frames_plays_each_string_it_crosses_once_though_the_strings_vibrate(float from, float via, float to, int[] expected)
    {
        // The middle sample splits the swipe into two jumps with a frame after each. Going 150,
        // 433, 950, the strings above 433 must come from the first jump and the rest from the
        // second, with none repeated at the join.
        Input.Down(0, _world.Screen(900, from), Now);
        _world.Host.Step();
        foreach (var y in new[] { via, to })
        {
            Input.Move(0, _world.Screen(900, y), Now);
            _world.Host.Step();
        }

        Assert.Equal(expected, _touched);
    }

    [Fact]
    public void A_finger_plays_the_string_it_rests_on_once_and_each_string_it_slides_onto()
    {
        Input.Down(0, _world.OnString(2), Now);
        _world.Host.RunFrames(5);
        // Moving along the same string is no new touch, but lifting the finger ends its hold, so
        // the later press on string 2 plays it again.
        Input.Move(0, _world.OnString(2, 1000), Now);
        _world.Host.Step();
        Assert.Equal([2], _touched);

        Input.Move(0, _world.OnString(3, 1000), Now);
        _world.Host.Step();
        Assert.Equal([2, 3], _touched);

        Input.Up(0, _world.OnString(3, 1000), Now);
        _world.Host.Step();
        Input.Down(0, _world.OnString(2), Now);
        _world.Host.Step();
        Assert.Equal([2, 3, 2], _touched);
    }

    [Fact]
    public void Each_finger_is_its_own_pointer()
    {
        // Two fingers on string 1 give two touches, and lifting the first before the frame is
        // stepped does not lose its touch.
        Input.Down(0, _world.OnString(1), Now);
        Input.Down(1, _world.OnString(1, 1400), Now);
        Input.Down(2, _world.OnString(4), Now);
        Input.Up(0, _world.OnString(1), Now);
        _world.Host.Step();

        Assert.Equal([1, 1, 4], _touched);
    }

    [Fact]
    public void Hovering_with_the_mouse_is_no_touch_but_a_pressed_mouse_strums()
    {
        Input.Move(InputState.MouseId, _world.Screen(900, 150), Now);
        Input.Move(InputState.MouseId, _world.Screen(900, 950), Now);
        _world.Host.Step();
        Assert.Empty(_touched);

        // The hover ended at 950 and the press lands at 150. That jump must not count as a
        // crossing, or the strings would sound twice.
        Input.Down(InputState.MouseId, _world.Screen(900, 150), Now);
        Input.Move(InputState.MouseId, _world.Screen(900, 950), Now);
        _world.Host.Step();
        Assert.Equal([0, 1, 2, 3, 4, 5], _touched);
    }

    [Fact]
    public void A_press_on_a_control_drawn_above_the_strings_is_left_to_that_control()
    {
        // The button covers a strip 300 wide over the full height on a canvas sorted above the
        // strings. The tap at x 100 falls inside it and must only click; the press at x 900 on the
        // same string falls outside and must only play.
        var overlay = _world.Scene.CreateObject("Overlay");
        overlay.AddComponent(new Canvas { SortingOrder = 10 });
        var buttonObject = new SceneObject("Button", overlay);
        buttonObject.Layout.Place(Vector2.Zero, new Vector2(300, 1080));
        buttonObject.AddComponent(new Image());
        var clicks = 0;
        buttonObject.AddComponent<Button>().Clicked += () => clicks++;
        _world.Host.Step();

        _world.Host.Tap(_world.OnString(2, 100));
        Input.Down(0, _world.OnString(2, 900), Now);
        _world.Host.Step();

        Assert.Equal(1, clicks);
        Assert.Equal([2], _touched);
    }

    [Fact]
    public void A_string_sounds_its_note_of_the_current_chord_and_a_silent_one_still_tells_its_listeners()
    {
        _world.ChordList.AddChord(C);
        _world.ChordList.SelectChord(C);
        // Clearing here leaves only the calls made by the touches, so the stop in the expected
        // list comes from the first touch after the chord change, not from the selection. The
        // silent string still sends a note-on with number 0, yet does not oscillate.
        _world.Synth.Calls.Clear();

        _strings.HandleStringTouched(_strings.guitarStrings[0], 0);
        _strings.HandleStringTouched(_strings.guitarStrings[1], 1);

        Assert.Equal(["stop", "on 0 0 63", "on 0 48 63"], _world.Synth.Calls);
        Assert.False(_strings.guitarStrings[0].IsOscillating);
        Assert.True(_strings.guitarStrings[1].IsOscillating);
        Assert.Equal([0, 1], _touched);
        Assert.True(_strings.guitarStrings[0].muteIndicator!.ActiveSelf);
        Assert.False(_strings.guitarStrings[1].muteIndicator!.ActiveSelf);
    }

    [Fact]
    public void The_strings_mark_the_silent_strings_of_the_chord_current_when_they_first_show()
    {
        // A world of its own is needed because the constructor has already shown the shared
        // guitar, and here the chord must be selected first.
        using var world = new GuitarWorld();
        world.ChordList.AddChord(C);
        world.ChordList.SelectChord(C);

        var strings = world.ShowGuitar().ChordsStrings.guitarStrings;

        Assert.Equal([true, false, false, false, false, false], strings.Select(s => s.muteIndicator!.ActiveSelf));
    }

    [Fact]
    public void A_single_note_plays_its_string_and_the_open_strings_elsewhere_without_mute_marks()
    {
        _world.ChordList.AddChord(SoloOnString3);
        _world.ChordList.SelectChord(SoloOnString3);

        _strings.HandleStringTouched(_strings.guitarStrings[3], 3);
        _strings.HandleStringTouched(_strings.guitarStrings[0], 0);

        // String 0 has 0 in the chord but sounds 40, its open note, because the chord holds a
        // single note.
        Assert.Equal([57, 40], _world.Synth.NotesOn);
        Assert.True(_strings.guitarStrings[0].IsOscillating);
        Assert.All(_strings.guitarStrings, s => Assert.False(s.muteIndicator!.ActiveSelf));
    }

    [Fact]
    public void Disabled_strings_a_missing_source_and_auto_play_silence_touches_but_not_auto_play_itself()
    {
        // A disabled string reaches the synth with nothing at all, not even the stop that a first
        // touch would send.
        _strings.EnabledStringIndexes[2] = false;
        _strings.HandleStringTouched(_strings.guitarStrings[2], 2);
        Assert.Empty(_world.Synth.Calls);
        _strings.EnabledStringIndexes[2] = true;

        var autoPlay = new ApplicationPackage.ApplicationConfigManagerImpl { godModActivated = true };
        foreach (var guitarString in _strings.guitarStrings)
        {
            // With auto-play on, pointer touches are dropped in each string's cell, while direct
            // calls to the handler still play. Auto-play needs that second way to stay open.
            guitarString.GetComponent<ChordsStringCell>()!.ConfigManager = autoPlay;
        }

        Input.Down(0, _world.Screen(900, 150), Now);
        Input.Move(0, _world.Screen(900, 950), Now);
        Assert.Empty(_touched);
        _strings.HandleStringTouched(_strings.guitarStrings[4], 4);
        Assert.Equal([4], _touched);

        // Without a chord source even a direct call does nothing, so the list keeps its single 4.
        _strings.SetupChordProvider(null);
        _strings.HandleStringTouched(_strings.guitarStrings[4], 4);
        Assert.Equal([4], _touched);
    }

    [Fact]
    public void Only_the_first_touch_after_a_chord_change_or_a_source_switch_stops_the_sounding_notes()
    {
        _strings.HandleStringTouched(_strings.guitarStrings[0], 0);
        _strings.HandleStringTouched(_strings.guitarStrings[1], 1);
        // Setting the same source again is enough to make the next touch stop the sounding notes
        // first.
        _strings.SetupChordProvider(_world.ChordList);
        _strings.HandleStringTouched(_strings.guitarStrings[2], 2);

        Assert.Equal(["stop", "on 0 40 63", "on 0 45 63", "stop", "on 0 50 63"], _world.Synth.Calls);
    }

    [Fact]
    public void Steady_frames_of_play_allocate_nothing()
    {
        var synth = new CountingSynth();
        _strings.SamplingSynth = synth;
        var points = new[] { _world.Screen(900, 150), _world.Screen(920, 950) };
        // The unmeasured swipes let first-use allocations happen before counting starts. Both
        // loops alternate direction, so the measured frames repeat work already done.
        for (var warm = 0; warm < 30; warm++)
        {
            Swipe(points[warm % 2], points[(warm + 1) % 2]);
        }

        // The test's own list of touches must not grow while measuring.
        _touched.Capacity = 2000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            Swipe(points[frame % 2], points[(frame + 1) % 2]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 30 warm-up and 120 measured swipes cross six strings each, 900 notes, which proves the
        // measured frames really played.
        Assert.Equal(150 * 6, synth.NotesOn);
    }

    private void Swipe(Vector2 from, Vector2 to)
    {
        Input.Down(0, from, Now);
        Input.Move(0, to, Now);
        Input.Up(0, to, Now);
        _world.Host.Step();
    }
}
