/*
 * Tests the arpeggios style of the guitar: its scrolling neck, touch cells, note engine and note
 * names, and the switching between it and the chords style. Most tests go through ShowArpeggios,
 * which selects the style, shows the guitar and runs one frame; they then act on the screen
 * through settings or raw touches and read the notes from the world's fake synth. Positions are
 * valid only after the renderer has applied its layouts, so tests that touch or measure do that
 * first. The GuitarWorld field is shared by a test and its helpers and is disposed after each
 * test.
 */
using AssetBundles.GuitarSkin;
using Brolt.Guitar.GuitarStyle;
using Corvane.Engine.Rendering;
using Corvane.Game.Scenes;
using SkiaSharp;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class ArpeggiosTests : IDisposable
{
    /// <summary>
    /// Not readonly: tests that need another screen size dispose this world and put a new one in
    /// its place, and Dispose then releases whichever is current.
    /// </summary>
    private GuitarWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_neck_numbers_its_frets_down_from_the_nut_end_and_marks_the_inlaid_ones()
    {
        // The skin goes in before the screen is shown, so the fretboards have a marker sprite to
        // use when they are built.
        var marker = Sprite("marker");
        _world.Holder.selectedGuitar.SetupSkinProxy(new FakeSkinProxy(new GuitarSkin { fretboardIndicator = marker }));
        var screen = ShowArpeggios();

        var frets = screen._fretboards.Select(f => f.FretIndex).ToArray();
        // The list begins with the nut, fret 0, and then runs from 19 down to 1, so an index into
        // _fretboards is not a fret number: index 1 is fret 19.
        Assert.Equal([0, .. Enumerable.Range(1, 19).Reverse()], frets);
        foreach (var fretboard in screen._fretboards)
        {
            // Counts the indicators a fretboard really has. Fret 12 needs both, the other inlaid
            // frets one, and the rest, the nut included, none.
            var markers = (fretboard.Indicator1 is null ? 0 : 1) + (fretboard.Indicator2 is null ? 0 : 1);
            var expected = fretboard.FretIndex switch { 12 => 2, 3 or 5 or 7 or 9 or 15 or 17 or 19 => 1, _ => 0 };
            Assert.Equal(expected, markers);
        }
    }

    [Fact]
    public void Each_string_holds_one_note_at_a_time_while_strings_ring_together()
    {
        var engine = new ArpeggiosEngine(_world.Synth);

        engine.Play(0, 3);
        engine.Play(1, 0);
        engine.Play(0, 5);

        // String 0 sounds 43 at fret 3, so its open note is 40, and fret 5 gives 45. The note on
        // string 1 leaves 43 ringing; the second note on string 0 first ends 43. That string 1
        // already sounds 45 does not stop string 0 from playing it too.
        Assert.Equal(["on 0 43 63", "on 0 45 63", "off 0 43", "on 0 45 63"], _world.Synth.Calls);
        // .NET adds the parameter name in brackets to the message, and the split cuts that off.
        // Both arguments are invalid here, so the text also shows that the string index is checked
        // before the fret.
        Assert.Equal("String index must be in range [0,5]", Assert.Throws<ArgumentException>(() => engine.Play(6, -1)).Message.Split(" (")[0]);
        Assert.Equal("Fret index must be positive", Assert.Throws<ArgumentException>(() => engine.Play(2, -1)).Message.Split(" (")[0]);
    }

    [Fact]
    public void Touching_a_cell_plays_its_string_at_its_fret_vibrates_the_string_and_names_the_note()
    {
        var screen = ShowArpeggios();
        var fret3 = screen._fretboards.Single(f => f.FretIndex == 3);
        var cell = fret3.Cells[0];

        // World matrices are read just below, so the layouts must be up to date or the touch would
        // land elsewhere.
        _world.World.Renderer.ApplyLayouts();
        var rect = cell.Object.Layout.Rect;
        // The cell's rectangle is expressed in its parent's space, so its centre is mapped with
        // the parent's matrix and not the cell's own.
        var at = cell.Object.Parent!.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        _world.World.Input.Down(0, new System.Numerics.Vector2(at.X, at.Y), _world.Host.Now);

        Assert.Equal([43], _world.Synth.NotesOn);
        Assert.True(screen._guitarStrings[0].IsOscillating);
        Assert.True(cell.IsShowingFeedback);
        // Note 43 is g2. It has no sharp, so two glyphs are enough and the third renderer stays
        // off.
        Assert.Equal(("glyph_g", "glyph_2"), (cell._nameSpriteChar1!.Sprite?.Name, cell._nameSpriteChar2!.Sprite?.Name));
        Assert.False(cell._nameSpriteChar3!.Enabled);

        // Runs just past the feedback time, so the cell must have hidden its feedback by itself,
        // without the touch being lifted.
        _world.Host.RunSeconds(ArpeggiosNoteCell.FeedbackSeconds + 0.05);
        Assert.False(cell.IsShowingFeedback);
        Assert.False(cell._triggeredSprite!.Enabled);
    }

    [Fact]
    public void The_neck_keeps_its_cells_feedback_inside_its_window_unless_the_fretboard_lets_it_out()
    {
        var screen = ShowArpeggios();
        // Returns the distinct maskable flags of the cell's feedback graphics, inactive ones
        // included because feedback is hidden until a touch. A single value means that at least
        // one graphic exists and that they all agree.
        bool[] Maskable(ArpeggiosNoteCell cell)
        {
            var graphics = new List<Graphic>();
            cell._triggeredFeedbackContainer!.GetComponentsInChildren(graphics, includeInactive: true);
            return [.. graphics.Select(g => g.Maskable).Distinct()];
        }

        Assert.Equal([true], Maskable(screen._fretboards[3].Cells[2]));
        screen._fretboards[3].Cells[2].SetMasked(false);
        Assert.Equal([false], Maskable(screen._fretboards[3].Cells[2]));
    }

    [Fact]
    public void Cells_scrolled_out_of_the_neck_window_take_no_touch()
    {
        var screen = ShowArpeggios();
        var nut = screen._fretboards[0].Cells[2];
        // Scrolls to the far end, which carries the nut cells out of the window. The touch below
        // aims at where the cell now lies, so only the window's limits can keep it silent.
        screen.SetNeckPosition(1);
        _world.Host.Step();

        _world.World.Renderer.ApplyLayouts();
        var rect = nut.Object.Layout.Rect;
        var at = nut.Object.Parent!.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        _world.World.Input.Down(0, new System.Numerics.Vector2(at.X, at.Y), _world.Host.Now);

        Assert.Empty(_world.Synth.Calls);
    }

    /// <summary>
    /// The width-to-height ratios are about 2.22, 1.33, 1.44 and 1.78. The third case shows that a
    /// screen somewhat wider than 4:3 still takes the 4By3 distance.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, "19By9")]
    [InlineData(2048, 1536, "4By3")]
    [InlineData(1560, 1080, "4By3")]
    [InlineData(1920, 1080, "Default")]
    public void The_neck_scrolls_by_the_distance_of_the_screen_s_shape(int width, int height, string distance)
    {
        // The world made by the field initializer is released before one of the wanted size
        // replaces it.
        _world.Dispose();
        _world = new GuitarWorld(width, height);
        var screen = ShowArpeggios();
        var expected = distance switch
        {
            "19By9" => screen._neckMaxDistance19By9,
            "4By3" => screen._neckMaxDistance4By3,
            _ => screen._neckMaxDistanceDefault,
        };

        screen.SetNeckPosition(1);
        // Position 1 moves the neck left by the full distance and position 0 returns it to its
        // start, so the value is a fraction of the scroll and not a length.
        Assert.Equal(screen._neckStartPosX - expected, screen._neckTransform!.Layout.AnchoredPosition.X);
        screen.SetNeckPosition(0);
        Assert.Equal(screen._neckStartPosX, screen._neckTransform.Layout.AnchoredPosition.X);
    }

    /// <summary>
    /// Scrolled to its end, the neck's last fret and its marker are whole inside the neck's window and clear of the
    /// rosette; the chords style's fretboard stops at the rosette and reaches the screen's left edge, with no body
    /// wood beside it, on every shape of screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_neck_stops_short_of_the_rosette_and_the_last_fret_shows_whole_at_the_end_of_the_scroll(int width, int height)
    {
        _world.Dispose();
        _world = new GuitarWorld(width, height, realSkins: true);
        _world.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);
        var guitar = _world.ShowGuitar();
        var screen = guitar.ArpeggiosScreen;
        var last = screen._fretboards.Single(f => f.FretIndex == 19);
        // With real skins the marker appears only once the skin has loaded, and the test measures
        // that marker, so it has to wait.
        Assert.True(_world.Host.RunUntilReal(() => last.Indicator1 is not null, 20), "the skin never loaded");
        screen.SetNeckPosition(1);
        _world.World.Renderer.ApplyLayouts();

        // RosetteLeft scales its clearance by the screen height over 1080; on a screen 720 high
        // that is two thirds of the constant.
        var rosetteLeft = RosetteLeft(screen._soundboxRenderer!.Object);
        var window = WorldRect(screen._neckTransform!.Parent!);
        var fret = WorldRect(last.Object);
        var marker = WorldRect(last.Indicator1!.Object);
        // The window and the fret are allowed one unit of slack at their edges; the marker gets
        // none.
        Assert.True(window.Right <= rosetteLeft + 1, $"the neck's window ends at {window.Right}, past the rosette at {rosetteLeft}");
        Assert.True(fret.Left >= window.Left - 1 && fret.Right <= window.Right + 1, $"fret 19 at {fret} is not whole in {window}");
        Assert.True(marker.Right <= rosetteLeft, $"the fret-19 marker at {marker} is under the rosette at {rosetteLeft}");

        _world.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Chords);
        // The style change needs a frame and a fresh layout pass before the chords screen can be
        // measured.
        _world.Host.Step();
        _world.World.Renderer.ApplyLayouts();
        var boards = guitar.ChordsScreen.Object.GetComponentInChildren<GameBackground>()!.fretboardsContainer!;
        var neck = WorldRect(boards);
        Assert.True(neck.Right <= RosetteLeft(guitar.ChordsScreen.Object.GetComponentInChildren<GameBackground>()!._soundboxRenderer!.Object) + 1, $"the fretboard at {neck} runs under the soundhole");
        Assert.True(neck.Left <= 0, $"body wood shows left of the fretboard at {neck}");
    }

    [Fact]
    public void Left_handed_players_get_the_whole_guitar_mirrored_with_names_that_still_read()
    {
        var screen = ShowArpeggios();
        // Reads the local depth of the six cells of one fretboard, given by list index, so 0 is
        // the nut.
        float[] Depths(int fretboard) => [.. screen._fretboards[fretboard].Cells.Select(c => c.Object.Layout.LocalZ)];
        Assert.Equal(Enumerable.Repeat(-ArpeggiosScreen.NutCellsDepth, 6), Depths(0));

        _world.Settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);

        Assert.Equal(-1, screen._backgroundContainer!.Layout.Scale.X);
        // The name container is flipped inside the flipped background. The two scales of -1
        // multiply to 1, so the letters read normally while the guitar is mirrored.
        Assert.Equal(-1, screen._fretboards[4].Cells[1]._nameSpriteContainer!.Layout.Scale.X);
        // The nut cells change the sign of their depth with the mirroring; the cells of the next
        // fretboard stay at zero.
        Assert.Equal(Enumerable.Repeat(ArpeggiosScreen.NutCellsDepth, 6), Depths(0));
        Assert.Equal(new float[6], Depths(1));
    }

    [Fact]
    public void Switching_the_style_swaps_the_objects_switching_one_off_before_the_other_on()
    {
        var guitar = _world.ShowGuitar();
        var order = new List<string>();
        guitar.ChordsScreen.Object.AddComponent(new Watch("chords", order));
        guitar.ArpeggiosScreen.Object.AddComponent(new Watch("arpeggios", order));
        // Drops whatever the watches recorded while being attached, so the list holds only the
        // effects of the style change.
        order.Clear();

        _world.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);

        Assert.Equal(["chords off", "arpeggios on"], order);
        Assert.False(guitar.ChordsScreen.Object.ActiveSelf);
    }

    [Fact]
    public void Free_mode_follows_the_style_while_hidden_and_the_hidden_guitar_follows_nothing()
    {
        var guitar = _world.ShowGuitar();
        var freeMode = FreeModeScreen.Build(_world.Scene, _world.Holder, _world.Settings, guitar.ArpeggiosScreen);
        freeMode.SetVisible(true);
        _world.Host.Step();
        freeMode.SetVisible(false);
        // Hides the guitar by its parent object. ActiveSelf reports an object's own flag and not
        // its parent's, so the checks below show which style object was really switched.
        guitar.Adapter.Object.SetActive(false);

        _world.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);

        Assert.False(freeMode.Object.ActiveSelf);
        // The free-mode HUDs swap at once although the screen is hidden, while the guitar's own
        // screens catch up only when the adapter is active again.
        Assert.False(freeMode._guitarStyleChordsHud!.ActiveSelf);
        Assert.True(freeMode._guitarStyleArpeggiosHud!.ActiveSelf);
        Assert.False(guitar.ArpeggiosScreen.Object.ActiveSelf);

        guitar.Adapter.Object.SetActive(true);
        Assert.True(guitar.ArpeggiosScreen.Object.ActiveSelf);
        Assert.False(guitar.ChordsScreen.Object.ActiveSelf);
    }

    [Fact]
    public void Steady_frames_of_play_on_the_neck_allocate_nothing()
    {
        var screen = ShowArpeggios();
        var synth = new CountingSynth();
        screen.SamplingSynth = synth;
        // Switching the object off and on runs its activation again, now with the counting synth
        // in place.
        screen.Object.SetActive(false);
        screen.Object.SetActive(true);
        var from = _world.Screen(300, 150);
        var to = _world.Screen(700, 950);
        // The first swipes may allocate for compilation and for buffers made on first use, so they
        // run before the measurement starts.
        for (var warm = 0; warm < 40; warm++)
        {
            Swipe(warm % 2 == 0 ? from : to, warm % 2 == 0 ? to : from);
        }

        // Counts bytes allocated by this thread alone, so other threads cannot disturb the result.
        // Nothing between the two readings may allocate, the test's own loop included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            Swipe(frame % 2 == 0 ? from : to, frame % 2 == 0 ? to : from);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Six strings in each of 120 swipes make 720 notes. Without this check, swipes that missed
        // the strings would also pass as free of allocations.
        Assert.True(synth.NotesOn >= 120 * 6);
    }

    /// <summary>
    /// Twelve notes make an octave and 60 is c4, so 61 is c#4 and 59 is still b3. Unused character
    /// slots hold '\0' and are filtered out before comparing.
    /// </summary>
    [Theory]
    [InlineData(40, "e2")]
    [InlineData(45, "a2")]
    [InlineData(50, "d3")]
    [InlineData(59, "b3")]
    [InlineData(64, "e4")]
    [InlineData(41, "f2")]
    [InlineData(42, "f#2")]
    [InlineData(61, "c#4")]
    [InlineData(83, "b5")]
    public void Notes_are_named_by_letter_sharp_and_octave(int note, string name) =>
        Assert.Equal(name, new string([.. NoteName.Characters(note).Where(c => c != '\0')]));

    [Fact]
    public void A_note_below_the_named_range_is_refused() =>
        Assert.Contains("unsupported semitone: 35", Assert.Throws<ArgumentOutOfRangeException>(() => NoteName.Characters(35)).Message);

    /// <summary>
    /// The style is set before the guitar is shown, so it comes up in arpeggios style; the one
    /// frame lets its components start.
    /// </summary>
    private ArpeggiosScreen ShowArpeggios()
    {
        _world.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);
        var screen = _world.ShowGuitar().ArpeggiosScreen;
        _world.Host.Step();
        return screen;
    }

    /// <summary>
    /// Sends press, move and release within a single frame, so the screen has to find the strings
    /// crossed between two points and not just those under them. The pointer is up again
    /// afterwards, so calls can be repeated.
    /// </summary>
    private void Swipe(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        _world.World.Input.Down(0, from, _world.Host.Now);
        _world.World.Input.Move(0, to, _world.Host.Now);
        _world.World.Input.Up(0, to, _world.Host.Now);
        _world.Host.Step();
    }

    /// <summary>
    /// Maps two opposite corners to world space and sorts them with Min and Max, because a mirrored
    /// parent swaps left and right: edges at 10 and 30 under a scale of -1 become -30 and -10. Two
    /// corners suffice only while nothing is rotated.
    /// </summary>
    private static SKRect WorldRect(Corvane.Engine.Scenes.SceneObject target)
    {
        var rect = target.Layout.Rect;
        var matrix = target.Parent!.Layout.WorldMatrix;
        var a = matrix.MapPoint(rect.Left, rect.Top);
        var b = matrix.MapPoint(rect.Right, rect.Bottom);
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    // The soundbox is centred on its soundhole; the rosette's ring reaches the clearance around it.
    private float RosetteLeft(Corvane.Engine.Scenes.SceneObject soundbox) =>
        WorldRect(soundbox).MidX - (GuitarStyleScreen.SoundholeClearance * _world.World.Screen.Height / 1080f);

    /// <summary>
    /// Makes a tiny sprite with no drawing on it; tests use only its presence or its name.
    /// </summary>
    private static Sprite Sprite(string name)
    {
        using var surface = SKSurface.Create(new SKImageInfo(2, 2));
        return new Sprite(name, surface.Snapshot());
    }

    /// <summary>
    /// Writes its name and the change to a list shared between watches, which gives one common
    /// order across several objects.
    /// </summary>
    private sealed class Watch(string name, List<string> order) : Corvane.Engine.Scenes.SceneComponent
    {
        protected override void OnActivate() => order.Add(name + " on");

        protected override void OnDeactivate() => order.Add(name + " off");
    }
}
