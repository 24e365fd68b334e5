/*
 * Tests the chord library screen by driving its controls against a fake router, event log, back
 * key and quality setting. The constructor builds the screen, hands the selector its four
 * collaborators and only then adds it to the scene. A test calls Open, which activates the screen
 * and runs frames, then works the rows, bar buttons or quick-jump keys and checks the reusable
 * cells, the chord drawer, the chord list and the sent events. Row finds a cell by its current
 * index, so it has to be called again after the list scrolls.
 */
using Brolt.Guitar.ChordSelector;
using Brolt.Guitar.Quality;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using SkiaSharp;

namespace Corvane.Game.Tests.Guitar;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the fonts are reached through the static EngineApp.Current.
/// </summary>
[Collection(AppState.Collection)]
public sealed class ChordSelectorTests : IDisposable
{
    /// <summary>
    /// One MIDI note per string, lowest string first; 0 marks a string that is not played, which
    /// the diagram shows with a cross.
    /// </summary>
    private static readonly MidiChord C = new([0, 48, 52, 55, 60, 64]);
    private static readonly MidiChord Am = new([0, 45, 52, 57, 60, 64]);

    private readonly GuitarWorld _world = new();
    private readonly SceneObject _screen;
    private readonly ChordsSelector _selector;
    private readonly Quality _quality = new();
    private readonly FakeBackKey _backKey = new();

    public ChordSelectorTests()
    {
        _screen = ChordSelectorScreen.Build(_world.Holder, _world.Settings);
        _selector = _screen.GetComponent<ChordsSelector>()!;
        _selector.Router = _world.Router;
        _selector.EventManager = _world.Events;
        _selector.QualityManager = _quality;
        _selector.BackKey = _backKey;
        _world.Scene.Add(_screen);
    }

    public void Dispose() => _world.Dispose();

    private ChordsSelectorPresenter Presenter => _selector.presenter!;

    private global::TableView Table => _selector.tableView!;

    [Fact]
    public void The_browser_lists_every_named_chord_once_and_reports_each_opening()
    {
        Open();
        Close();
        Open();

        Assert.Equal(2016, Presenter.numberOfRows());
        Assert.Equal(2, _world.Events.Count("chord_selector_displayed"));
    }

    [Fact]
    public void Rows_show_whether_their_chord_is_in_the_list_and_the_selected_row_offers_to_add_it()
    {
        Open();

        var first = Row(0);
        Assert.Equal("C ", first.chordNameText!.Text);
        Assert.Equal(_selector.cellSelectedBackgroundColor, first.backgroundImage!.Color);
        Assert.Equal((false, true), Buttons(first));
        Assert.Equal("C ", _selector.chordsDrawer!.chordTitleText!.Text);

        // Row 1 is neither in the list nor selected, so it shows no button. Clicking it selects it
        // and offers only Add, while row 0 loses the selection but keeps Remove because its chord
        // is still in the list.
        Assert.Equal((false, false), Buttons(Row(1)));
        Assert.Equal(_selector.cellTextColor, Row(1).chordNameText!.Color);

        Row(1).rowButton!.Click();
        Assert.Equal((true, false), Buttons(Row(1)));
        Assert.Equal(_selector.cellAddedTextColor, Row(0).chordNameText!.Color);
        Assert.Equal((false, true), Buttons(Row(0)));
    }

    [Fact]
    public void Adding_to_a_full_list_is_reported_and_changes_nothing()
    {
        Open();
        Row(1).rowButton!.Click();
        Row(1).addButton!.Click();
        // The list starts with five playable entries: C, A minor, two more chords and an empty
        // one. Adding row 1 makes six, the limit, so row 2 is refused, yet chord_added counts 2
        // because the event follows the tap and not the result.
        var full = _world.ChordList.GetPlayableChords().Count;

        Row(2).rowButton!.Click();
        Row(2).addButton!.Click();

        Assert.Equal(6, full);
        Assert.Equal(6, _world.ChordList.GetPlayableChords().Count);
        Assert.Equal(2, _world.Events.Count("chord_added"));
    }

    [Fact]
    public void Removing_from_a_row_is_reported_twice_and_never_empties_the_list()
    {
        foreach (var chord in new[] { Am, new MidiChord([41, 48, 53, 57, 60, 65]), new MidiChord([43, 47, 50, 55, 62, 67]) })
        {
            _world.ChordList.RemoveChord(chord);
        }

        Open();
        _world.Events.Sent.Clear();
        Row(0).removeButton!.Click();
        Assert.True(_world.ChordList.GetPlayableChords().Single().IsEmptyChord());
        Assert.False(Row(0).removeButton!.Object.ActiveSelf);
        Assert.Equal(2, _world.Events.Count("chord_removed"));

        // Now C is the sole entry, with no empty chord behind it. The tap must leave it there,
        // though the two chord_removed events are still sent.
        _world.ChordList.AddChord(C);
        _world.ChordList.RemoveChord(MidiChord.EmptyChord());
        _world.Events.Sent.Clear();
        Row(0).removeButton!.Click();
        Assert.Equal([C], _world.ChordList.GetPlayableChords());
        Assert.Equal(2, _world.Events.Count("chord_removed"));
    }

    [Fact]
    public void Tapping_a_chord_of_the_screen_s_bar_takes_the_list_to_it_and_a_current_chord_is_taken_away()
    {
        // Makes A minor the current chord first, so the last assertion can show that opening the
        // selector and tapping the bar leave no current chord.
        _world.ChordList.SelectChord(Am);
        Open();
        _world.Host.RunFrames(2);
        var amRow = Array.FindIndex(ChordsSelectorPresenter.BrowserRows(), r => r.GetMidiChord().IsEqual(Am));

        var button = _selector.selectCordsControl!.Object.GetComponent<Brolt.Guitar.ChordBar.ChordsUIDisplayer>()!.displayedChords![1];
        _world.World.Renderer.ApplyLayouts();
        _world.Host.TapObject(button.hitbox!.Object);

        Assert.Equal(amRow, Presenter.SelectedChordIndex);
        Assert.Equal(amRow - 1, Table.ReusableCells[0].GetComponent<TableViewCell>()!.cellIndex);
        Assert.Equal("A m", _selector.chordsDrawer!.chordTitleText!.Text);
        Assert.True(_world.ChordList.GetCurrentMidiChord().IsEmptyChord());
    }

    /// <summary>
    /// Frets follow from the notes less the open strings of standard tuning. In the first case 55,
    /// 60 and 64 all lie on fret 5, so the diagram starts there. The C chord uses frets 0 to 3 and
    /// starts at 1 with the nut. In the last, 47 is fret 2 while 56 and 61 are fret 6, so it starts
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 55, 60, 64, 0 }, new[] { 0, 0, 1, 2, 3, 0 }, 5, false)]
    [InlineData(new[] { 0, 48, 52, 55, 60, 64 }, new[] { 0, 3, 2, 0, 1, 0 }, 1, true)]
    [InlineData(new[] { 0, 47, 56, 61, 0, 0 }, new[] { 0, 1, 3, 4, 0, 0 }, 2, false)]
    public void The_diagram_starts_at_the_nut_unless_the_fingers_sit_higher_up_the_neck(int[] notes, int[] fingers, int firstFret, bool nut)
    {
        Open();
        var drawer = _selector.chordsDrawer!;
        var chord = new ChordContainer(new MidiChord(notes), new Chord(0, "X y", false, fingers, "X", "y"));

        drawer.DrawChord(chord);

        Assert.Equal(firstFret, drawer.FirstFret);
        Assert.Equal(firstFret.ToString(System.Globalization.CultureInfo.InvariantCulture), drawer.fretNumberTexts[0].Text);
        Assert.Same(nut ? drawer.topGuitarSprite : drawer.guitarSprite, drawer.backgroundImage!.Sprite);
        Assert.True(drawer.fingersIndicators[0].crossImage!.ActiveSelf);
        // 50 is the open note of the third string, so this is the finger's fret as an offset into
        // the diagram: 55 - 50 - 5 gives 0, 52 - 50 - 1 gives 1 and 56 - 50 - 2 gives 4. The
        // finger must sit level with that fret's number.
        Assert.Equal(drawer.fretNumberTexts[notes[2] - 50 - firstFret].Object.Layout.AnchorMin.Y, drawer.fingersIndicators[2].rectTransform.AnchorMin.Y);
    }

    [Fact]
    public void A_hidden_selector_listens_to_the_blur_no_more_so_openings_never_pile_up()
    {
        var blurObject = _world.Scene.CreateObject("Blur");
        var cameraBlur = blurObject.AddComponent(new CameraBlur { Iterations = 0 });
        _world.Router.Blur = blurObject.AddComponent(new Blur { cameraBlur = cameraBlur });
        using var frame = Frame();

        for (var i = 0; i < 3; i++)
        {
            Open();
            Close();
        }

        // Captures a frame while the selector is closed: a listener left over from any of the
        // three openings would set the texture.
        cameraBlur.OnFrameCaptured(frame);
        Assert.Null(_selector.chordsDrawerBackground!.ScreenTexture);

        Open();
        cameraBlur.OnFrameCaptured(frame);
        Assert.NotNull(_selector.chordsDrawerBackground.ScreenTexture);

        // The background still has a texture from the Normal setting, so null after reopening at
        // Low shows both that the old one was dropped and that the new frame was ignored.
        _quality.Option = QualityOption.Low;
        Close();
        Open();
        cameraBlur.OnFrameCaptured(frame);
        Assert.Null(_selector.chordsDrawerBackground.ScreenTexture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_or_the_pressed_mouse_on_the_quick_jump_strip_takes_the_list_to_its_key(bool quickClick)
    {
        Open();
        _world.Host.Step();
        var accessor = _selector.chordsfastAccessor!;
        var dKey = accessor.Buttons[2];
        _world.World.Renderer.ApplyLayouts();
        var rect = dKey.Object.Layout.Rect;
        // The key's rect is in its parent's space, so the parent's matrix turns its centre into
        // the point to press.
        var at = dKey.Object.Parent!.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);

        _world.World.Input.Down(InputState.MouseId, new System.Numerics.Vector2(at.X, at.Y), _world.Host.Now);
        // With quickClick the press and release both arrive before the next frame, so the strip
        // must not rely on seeing the button still held when the frame runs.
        if (quickClick)
        {
            _world.World.Input.Up(InputState.MouseId, new System.Numerics.Vector2(at.X, at.Y), _world.Host.Now);
        }

        _world.Host.Step();

        Assert.Equal("D", dKey.descriptor!.fastAccessorName);
        Assert.True(dKey.IsHighlighted);
        Assert.Equal(dKey.descriptor.ChordId - 1, Table.ReusableCells[0].GetComponent<TableViewCell>()!.cellIndex);
        Assert.StartsWith("D", Row(dKey.descriptor.ChordId).chordNameText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_key_strip_and_the_big_name_of_a_sharp_or_flat_chord_are_drawn_in_a_face_that_has_the_signs()
    {
        Open();
        var fonts = Corvane.Engine.Core.EngineApp.Current.Fonts;
        var keys = _selector.chordsfastAccessor!.Buttons;
        Assert.Equal(12, keys.Count);
        // Of the twelve keys, five carry a sharp or flat sign; each text is then checked against
        // the face that its own Bold value selects.
        Assert.Equal(5, keys.Count(k => k.fastAccessorNameText!.Text.AsSpan().ContainsAny("♯♭")));
        Assert.All(keys, k => Assert.True(Scenes.TextFaceTests.Covers(fonts.Get(k.fastAccessorNameText!.Bold), k.fastAccessorNameText.Text), k.fastAccessorNameText.Text));

        var cSharp = keys[1];
        _world.World.Renderer.ApplyLayouts();
        var rect = cSharp.Object.Layout.Rect;
        var at = cSharp.Object.Parent!.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        _world.World.Input.Down(InputState.MouseId, new System.Numerics.Vector2(at.X, at.Y), _world.Host.Now);
        _world.World.Input.Up(InputState.MouseId, new System.Numerics.Vector2(at.X, at.Y), _world.Host.Now);
        _world.Host.RunFrames(2);
        var sharp = Table.ReusableCells.Select(c => c.GetComponent<ChordsSelectorTableViewCell>()!).First(r => r.chordNameText!.Text.Contains('♯', StringComparison.Ordinal) || r.chordNameText.Text.Contains('♭', StringComparison.Ordinal));
        sharp.rowButton!.Click();
        var title = _selector.chordsDrawer!.chordTitleText!;
        Assert.Equal(sharp.chordNameText!.Text, title.Text);
        Assert.True(Scenes.TextFaceTests.Covers(fonts.Get(title.Bold), title.Text), title.Text);
    }

    [Fact]
    public void The_back_button_and_the_back_key_while_open_route_to_free_mode()
    {
        Open();
        _selector.OnBackButtonClick();
        Assert.True(_backKey.Press());
        Close();

        Assert.False(_backKey.Press());
        Assert.Equal(["RouteToFreeModeFromChordSelectior", "RouteToFreeModeFromChordSelectior"], _world.Router.Routes);
    }

    // The list measures itself in the frame after it starts.
    private void Open()
    {
        _screen.SetActive(true);
        _world.Host.RunFrames(2);
    }

    private void Close()
    {
        _screen.SetActive(false);
        _world.Host.Step();
    }

    /// <summary>
    /// Single throws when no cell or more than one holds the row, so only rows the table currently
    /// has cells for can be asked for.
    /// </summary>
    private ChordsSelectorTableViewCell Row(int row) =>
        Table.ReusableCells.Select(c => c.GetComponent<ChordsSelectorTableViewCell>()!).Single(c => c.cellIndex == row);

    private static (bool Add, bool Remove) Buttons(ChordsSelectorTableViewCell row) =>
        (row.addButton!.Object.ActiveSelf, row.removeButton!.Object.ActiveSelf);

    private static SKImage Frame()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 36));
        surface.Canvas.Clear(SKColors.Teal);
        return surface.Snapshot();
    }

    private sealed class Quality : IQualityManager
    {
        public QualityOption Option { get; set; } = QualityOption.Normal;

        public QualityOption GetQualityOption() => Option;

        public void SetQualityOption(QualityOption qualityOption) => Option = qualityOption;
    }
}
