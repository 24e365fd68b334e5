/*
 * Plays free mode through the running app at 1920 by 1080, using touches and the Escape key
 * instead of calls into the screens. The constructor launches to free mode and taps the audio
 * output, so _loudest holds the highest absolute sample seen so far. Tests act through Tap, Back
 * and Strum, each of which runs the host afterwards so that routing, layout and sound have had
 * time to happen before the assertions.
 */
using System.Numerics;
using Brolt.Guitar;
using Brolt.Guitar.ChordSelector;
using Brolt.Guitar.Configuration;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests.Guitar;

/// <summary>The real game, played the way a player plays free mode.</summary>
[Collection(AppState.Collection)]
public sealed class FreeModePlayTests : IDisposable
{
    private readonly AppHarness _app = new(width: 1920, height: 1080);
    private float _loudest;

    public FreeModePlayTests()
    {
        Assert.True(_app.LaunchToFreeMode());
        _app.Host.Audio.Tap = block =>
        {
            foreach (var sample in block)
            {
                _loudest = Math.Max(_loudest, Math.Abs(sample));
            }
        };
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_strum_sounds_the_guitar_and_the_chord_library_adds_a_chord_to_the_bar()
    {
        Strum();
        Assert.True(_loudest > 0.05f);

        Tap(Object("FreeMode", "ChordsHud/ChordBar/ChordLibraryButton"));
        var library = _app.Root("ChordsSelector")!;
        Assert.True(library.ActiveSelf);
        Assert.False(Object("FreeMode").ActiveSelf);

        _app.Host.RunFrames(3);
        var selector = library.GetComponent<ChordsSelector>()!;
        var row = selector.tableView!.ReusableCells.Select(c => c.GetComponent<ChordsSelectorTableViewCell>()!).Single(c => c.cellIndex == 1);
        Tap(row.rowButton!.Object);
        Tap(row.addButton!.Object);

        Back();
        Assert.False(library.ActiveSelf);
        Assert.True(Object("FreeMode").ActiveSelf);
        var bar = Object("FreeMode", "ChordsHud/ChordBar");
        Assert.Equal(6, bar.Children.Count);
    }

    [Fact]
    public void A_guitar_chosen_in_the_picker_plays_once_the_picker_closes_and_is_kept()
    {
        Tap(Object("FreeMode", "GuitarButton"));
        var picker = _app.Root("GuitarConfigurationScreen")!.GetComponent<GuitarConfigurationScreen>()!;
        Assert.True(picker.IsShown);

        Tap(picker._guitarCells[3].Object);
        Tap(picker._canvas!.Find("DoneButton")!);
        // The picker routes back only once the new guitar has loaded, so this waits for free mode
        // to return rather than for a fixed number of frames.
        Assert.True(_app.Host.RunUntilReal(() => Object("FreeMode").ActiveSelf, 30));

        var holder = GuitarSceneGraph.Get()._guitarHolder!;
        Assert.Equal("Jazz", holder.selectedGuitar.GuitarName);
        Assert.False(picker.IsShown);
        Assert.Equal(3, Corvane.Kits.Storage.LocalValueFiles.Int32("/GuitarHolder.dat").ReadOr(-1));
        // Drops the peak reached before the switch, so that only sound made with the new guitar
        // can pass the check.
        _loudest = 0;
        Strum();
        Assert.True(_loudest > 0.05f);
    }

    [Fact]
    public void The_back_key_closes_the_settings_popup_back_to_free_mode()
    {
        Tap(Object("FreeMode", "SettingsButton"));
        var settings = _app.Root("Settings")!.GetComponent<Canvas>()!;
        Assert.True(settings.Enabled);

        Back();

        Assert.False(settings.Enabled);
        Assert.True(Object("FreeMode").ActiveSelf);
    }

    /// <summary>
    /// A path that is not found throws with the path as its message, so a renamed object shows up
    /// at once.
    /// </summary>
    private SceneObject Object(string root, string? path = null) =>
        path is null ? _app.Root(root)! : _app.Root(root)!.Find(path) ?? throw new InvalidOperationException(path);

    private void Tap(SceneObject target)
    {
        // Positions must be current before the tap is aimed at the target.
        _app.Host.World.Renderer.ApplyLayouts();
        Assert.True(_app.Host.TapObject(target), target.Name);
        _app.Host.RunFrames(2);
    }

    private void Back()
    {
        _app.Host.World.Input.KeyDown(Key.Escape);
        _app.Host.RunSeconds(0.5);
    }

    /// <summary>
    /// One finger goes from y 150 to y 950 in a single move, and the 0.3 seconds afterwards give
    /// the audio tap samples to measure.
    /// </summary>
    private void Strum()
    {
        var input = _app.Host.World.Input;
        input.Down(0, new Vector2(900, 150), _app.Host.Now);
        input.Move(0, new Vector2(960, 950), _app.Host.Now);
        input.Up(0, new Vector2(960, 950), _app.Host.Now);
        _app.Host.RunSeconds(0.3);
    }
}
