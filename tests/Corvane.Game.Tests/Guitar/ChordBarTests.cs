/*
 * Tests the bar of chord buttons: the texts on them, selecting and removing chords, skin plates,
 * following an outside chord source, and left-handed layout. The constructor builds a canvas with
 * a ChordsUIDisplayer, which makes the buttons, and a SelectCordsControl, which handles taps, on
 * the same object. Both work with the chord list of the shared GuitarWorld, so tests change the
 * list or tap a button and then compare the two. Changes to the set of buttons need a frame before
 * they show.
 */
using Corvane.Engine.Text;
using AssetBundles.GuitarSkin;
using Brolt.Guitar.ChordBar;
using Brolt.Guitar.ChordList;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;
using SkiaSharp;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class ChordBarTests : IDisposable
{
    private static readonly MidiChord F = new([41, 48, 53, 57, 60, 65]);

    private readonly GuitarWorld _world = new();
    private readonly FakeSkinProxy _skin;
    private readonly ChordsUIDisplayer _bar;
    private readonly SelectCordsControl _control;

    public ChordBarTests()
    {
        // With Immediate off the skin is delivered only when a test calls Answer, which makes the
        // time before it arrives testable.
        _skin = new FakeSkinProxy(new GuitarSkin { chordButtonOn = Sprite("on"), chordButtonOff = Sprite("off") }) { Immediate = false };
        _world.Holder.selectedGuitar.SetupSkinProxy(_skin);
        var root = _world.Scene.CreateObject("Bar");
        root.AddComponent(new Canvas());
        var barObject = new SceneObject("ChordBar", root);
        barObject.AddComponent(new HorizontalLayoutGroup());
        _bar = barObject.AddComponent(new ChordsUIDisplayer { buttonTemplate = () => ChordBarButton.Make(_world.Holder, withRemove: true), userSettings = _world.Settings });
        _control = barObject.AddComponent(new SelectCordsControl { removeButtonsEnabled = true });

        // The bar makes its buttons in its first frame; they start in the next.
        _world.Host.RunFrames(2);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the bar's array afresh on each use, because removing a chord changes the buttons and a
    /// stored array could be out of date.
    /// </summary>
    private ChordUI[] Buttons => _bar.displayedChords!;

    [Fact]
    public void The_bar_shows_the_chords_but_the_open_strings_with_a_key_and_a_suffix_or_a_key_alone()
    {
        Assert.Equal(4, Buttons.Length);
        var c = Buttons[0];
        var am = Buttons[1];
        // A chord without a suffix puts its key in the separate letter label and hides the name
        // label; Am is split into "A" and "m" and hides the letter label instead.
        Assert.Equal(("", "", "C"), (c.chordName!.Text, c.chordSubName!.Text, c.withoutSuffixLetter!.Text));
        Assert.False(c.chordName.Object.ActiveSelf);
        Assert.Equal(("A", "m"), (am.chordName!.Text, am.chordSubName!.Text));
        Assert.False(am.withoutSuffixLetter!.Object.ActiveSelf);
        Assert.All(Buttons, b => Assert.False(b.IsSelected));
        Assert.All(Buttons, b => Assert.True(b.removeButton!.Object.ActiveSelf));
    }

    [Fact]
    public void A_tap_selects_the_chord_and_a_second_tap_takes_it_away_again()
    {
        var touched = new List<IMidiChord>();
        _control.OnSelectedUITouched += touched.Add;

        Tap(Buttons[2]);
        Assert.Equal(F, _world.ChordList.GetCurrentMidiChord());
        Assert.Equal([false, false, true, false], Buttons.Select(b => b.IsSelected));

        Tap(Buttons[2]);
        Assert.True(_world.ChordList.GetCurrentMidiChord().IsEmptyChord());
        Assert.All(Buttons, b => Assert.False(b.IsSelected));
        // The touch event carries the touched chord both times, also when the tap clears the
        // selection, so a listener cannot take it to mean "selected".
        Assert.Equal([F, F], touched);
    }

    [Fact]
    public void The_remove_button_takes_its_chord_out_of_the_list_and_the_bar()
    {
        Buttons[1].removeButton!.Click();
        _world.Host.Step();

        // Am, the second button, is gone and the others keep their order. All three left have no
        // suffix, so their keys are in the letter label.
        Assert.Equal(["C", "F", "G"], Buttons.Select(b => b.withoutSuffixLetter!.Text));
        Assert.Equal(1, _world.Events.Count("chord_removed"));
    }

    [Fact]
    public void Buttons_take_the_skin_plates_once_the_skin_answers_and_follow_the_highlight()
    {
        // The chord is selected while no plate exists yet, so the buttons must remember the
        // highlight and apply it when the skin arrives.
        _world.ChordList.SelectChord(F);
        Assert.All(Buttons, b => Assert.Null(b.OnOffImage!.Sprite));

        _skin.Answer();

        Assert.Equal(["off", "off", "on", "off"], Buttons.Select(b => b.OnOffImage!.Sprite!.Name));
    }

    [Fact]
    public void A_bar_following_a_source_keeps_its_first_source_until_stopped()
    {
        var first = new Source(F);
        var second = new Source(new MidiChord([0, 48, 52, 55, 60, 64]));
        _bar.StartCurrentlyDisplayedChordRoutine(first);
        // Starting again while a source is being followed has no effect: F at index 2 lights up,
        // not the second source's chord at index 0.
        _bar.StartCurrentlyDisplayedChordRoutine(second);
        _world.Host.Step();
        Assert.True(Buttons[2].IsSelected);

        // No button has this chord, so the highlight must clear instead of staying on F. The
        // source raises no event, so the bar can learn of the change only by asking again in the
        // next frame.
        first.Current = new MidiChord([0, 0, 0, 57, 0, 0]);
        _world.Host.Step();
        Assert.All(Buttons, b => Assert.False(b.IsSelected));

        // Only after the stop is the second source accepted, and then the button at index 0 lights
        // up.
        _bar.StopCurrentlyDisplayedChordRoutine();
        _bar.StartCurrentlyDisplayedChordRoutine(second);
        _world.Host.Step();
        Assert.True(Buttons[0].IsSelected);
    }

    [Fact]
    public void Left_handed_players_get_the_buttons_on_the_left()
    {
        var group = _bar.Object.GetComponent<HorizontalLayoutGroup>()!;
        Assert.Equal(TextAlignment.Right, group.ChildAlignment);

        _world.Settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);

        // Checked without running a frame: the alignment must change within the settings call
        // itself.
        Assert.Equal(TextAlignment.Left, group.ChildAlignment);
    }

    private void Tap(ChordUI button)
    {
        // Where the bar's layout puts the button now.
        _world.World.Renderer.ApplyLayouts();
        _world.Host.TapObject(button.hitbox!.Object);
    }

    private static Sprite Sprite(string name)
    {
        using var surface = SKSurface.Create(new SKImageInfo(2, 2));
        return new Sprite(name, surface.Snapshot());
    }

    /// <summary>
    /// A chord source whose chord a test can replace at will. Setting Current does not raise the
    /// change event, so followers see a new chord only through GetCurrentMidiChord.
    /// </summary>
    private sealed class Source(IMidiChord current) : ICurrentChordProvider
    {
        public event Action<ICurrentChordProvider, IMidiChord>? OnCurrentChodeDidChange;

        public IMidiChord Current { get; set; } = current;

        public IMidiChord GetCurrentMidiChord() => Current;

        public bool GetIsMuteRepresentationEnabled() => OnCurrentChodeDidChange is null;
    }
}
