/*
 * Tests the guitar picker: marking a cell, closing, and the load, save and route that follow. The
 * constructor builds the screen, sets its router, audio engine, settings, loader overlay and back
 * key, and then shows it, so each test begins with the picker open and the first guitar in use.
 * Tapping a cell only marks a guitar and plays its preview; OnCloseClicked commits it by getting
 * the skin, loading the instrument, saving the index and routing back. The fakes write down their
 * calls, and the tests compare those lists whole, so extra or reordered calls fail too.
 */
using Brolt.Audio;
using Brolt.Guitar;
using Brolt.Guitar.Configuration;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using GuitarScripts.Loader;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class GuitarConfigurationTests : IDisposable
{
    private readonly GuitarWorld _world = new();
    private readonly RecordingPlayer _player = new();
    private readonly RecordingLoader _loader = new();
    private readonly FakeBackKey _backKey = new();
    private readonly GuitarConfigurationScreen _screen;

    public GuitarConfigurationTests()
    {
        var root = GuitarConfigurationScreenBuilder.Build(_world.Holder);
        _screen = root.GetComponent<GuitarConfigurationScreen>()!;
        _screen._applicationRouter = _world.Router;
        _screen.AudioEngine = new Engine(_player, _world.Synth);
        _screen._userSettings = _world.Settings;
        _screen.LoaderManager = _loader;
        _screen.BackKey = _backKey;
        _world.Scene.Add(root);
        _screen.Show();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    private IReadOnlyList<IGuitar> Guitars => _world.Holder.allGuitars;

    /// <summary>
    /// One flag per cell in guitar order, so the position of true is the index of the marked
    /// guitar.
    /// </summary>
    private IEnumerable<bool> Marked => _screen._guitarCells.Select(c => c.IsSelectedState);

    private string HolderFile => Path.Combine(EngineApp.Current.PersistentDataPath, "GuitarHolder.dat");

    [Fact]
    public void Closing_without_a_new_guitar_routes_back_at_once_and_loads_nothing()
    {
        // The first guitar is in use already, so tapping it just plays the preview.
        Tap(0);
        _screen.OnCloseClicked();

        Assert.Equal(["RouteToFreeModeFromGuitarConfiguration"], _world.Router.Routes);
        Assert.Equal(["load AllMusic/preview_folk", "play"], _player.Calls);
        Assert.Empty(_world.Synth.Loaded);
        Assert.Empty(_loader.Calls);
        Assert.Equal([true, false, false, false, false], Marked);
    }

    [Fact]
    public void Marking_another_guitar_and_then_the_selected_one_again_loads_nothing()
    {
        // What counts at closing is the last cell marked against the guitar in use; the passing
        // mark on guitar 3 must leave no trace.
        Tap(3);
        Assert.Equal([false, false, false, true, false], Marked);
        Tap(0);
        _screen.OnCloseClicked();

        Assert.Empty(_world.Synth.Loaded);
        Assert.Equal(["RouteToFreeModeFromGuitarConfiguration"], _world.Router.Routes);
    }

    [Fact]
    public void A_new_guitar_is_loaded_behind_the_overlay_then_selected_saved_and_routed_to()
    {
        var savedWhenLoading = new List<bool>();
        _world.Synth.NextLoad = LoadingResult.Ok;
        Tap(2);
        // Notes whether the file is there at the moment the change is announced; true means the
        // save came first.
        _world.Holder.OnSelectedGuitarChanged += _ => savedWhenLoading.Add(File.Exists(HolderFile));

        Assert.False(File.Exists(HolderFile));
        _screen.OnCloseClicked();

        Assert.Equal(["Instruments/rock"], _world.Synth.Loaded);
        Assert.Same(Guitars[2], _world.Holder.selectedGuitar);
        Assert.Equal([true], savedWhenLoading);
        Assert.Equal(["show", "hide"], _loader.Calls);
        Assert.Equal(["RouteToFreeModeFromGuitarConfiguration"], _world.Router.Routes);
    }

    /// <summary>
    /// The skin is asked for before the instrument: when it fails, the synth is not called, nothing
    /// is saved, no route is taken and the mark goes back to the first guitar.
    /// </summary>
    [Fact]
    public void A_skin_that_cannot_be_had_offline_says_so_and_the_cells_mark_the_guitar_still_in_use()
    {
        ((FakeSkinProxy)Guitars[1].GetSkinProxy()!).Succeeds = false;
        Tap(1);
        _screen.OnCloseClicked();

        Assert.Equal("No internet connection", _world.World.Alerts.TopTitle);
        Assert.Same(Guitars[0], _world.Holder.selectedGuitar);
        Assert.Same(Guitars[0], _screen.SelectionHandler!.GetPreSelectedGuitar());
        Assert.Equal([true, false, false, false, false], Marked);
        Assert.Empty(_world.Synth.Loaded);
        Assert.Empty(_world.Router.Routes);
        Assert.Equal(["show", "hide"], _loader.Calls);
        Assert.False(File.Exists(HolderFile));
    }

    [Fact]
    public void A_failed_instrument_load_shows_its_description_and_leaves_the_guitar_in_use_sounding()
    {
        // This failure comes after the skin was had, so unlike the offline case the synth has
        // already been asked to load.
        _world.Synth.NextLoad = LoadingResult.InstrumentLoadingFailure("no notes");
        Tap(4);
        _screen.OnCloseClicked();

        Assert.Equal("Error", _world.World.Alerts.TopTitle);
        Assert.True(_world.World.Alerts.Press("OK"));
        Assert.Same(Guitars[0], _world.Holder.selectedGuitar);
        Assert.Equal([true, false, false, false, false], Marked);
        Assert.False(File.Exists(HolderFile));

        // A load that failed may have let the old notes go already: the guitar in use is loaded again to sound.
        Assert.Equal([Guitars[4].FilePath, Guitars[0].FilePath], _world.Synth.Loaded);
    }

    /// <summary>The guitar in use keeps both its look and its sound: the new instrument goes out again.</summary>
    [Fact]
    public void A_selection_that_cannot_be_saved_says_so_takes_the_overlay_down_and_rolls_the_guitar_back()
    {
        // A directory with the file's name makes the write fail, after the new instrument has
        // loaded.
        Directory.CreateDirectory(HolderFile);
        _world.Synth.NextLoad = LoadingResult.Ok;
        var announced = new List<IGuitar>();
        _world.Holder.OnSelectedGuitarChanged += announced.Add;
        Tap(2);
        _screen.OnCloseClicked();

        Assert.Equal("Error", _world.World.Alerts.TopTitle);
        Assert.Equal(["show", "hide"], _loader.Calls);
        Assert.Empty(_world.Router.Routes);
        Assert.Same(Guitars[0], _world.Holder.selectedGuitar);
        Assert.Equal([Guitars[2].FilePath, Guitars[0].FilePath], _world.Synth.Loaded);
        // The rollback is silent: listeners hear neither the attempted guitar nor the return to
        // the old one.
        Assert.Empty(announced);
        Assert.Equal([true, false, false, false, false], Marked);
    }

    [Fact]
    public void Hand_and_style_change_at_once_and_their_marks_follow()
    {
        // Unlike a guitar, these options need no closing: they reach the settings with the click.
        _screen.OnLeftHandPlayerOptionButtonClicked();
        _screen.OnArpeggiosStyleClicked();

        Assert.Equal(UserSettings.GameOrientation.LeftHanded, _world.Settings.GetGameOrientation());
        Assert.Equal(UserSettings.GuitarStyle.Arpeggios, _world.Settings.GetGuitarStyle());
        Assert.Equal((true, false, true, false), (_screen._leftHandPlayerOptionImage!.Enabled, _screen._rightHandPlayerOptionImage!.Enabled, _screen._arpeggiosGuitarStyleOptionImage!.Enabled, _screen._chordsGuitarStyleOptionImage!.Enabled));
    }

    [Fact]
    public void Hiding_stops_the_preview_and_the_cells_and_the_back_key_stop_listening()
    {
        // With no new guitar marked, the back key closes the picker as the button does and takes
        // the one expected route. A press after Hide finds no listener, and the click on cell 3
        // must not start a preview, which would add a load and a play to the calls.
        Assert.True(_backKey.Press());
        _screen.Hide();
        _screen._guitarCells[3].OnGuitarClicked();

        Assert.Equal(["unload"], _player.Calls);
        Assert.False(_screen._canvas!.ActiveSelf);
        Assert.False(_backKey.Press());
        Assert.Equal(["RouteToFreeModeFromGuitarConfiguration"], _world.Router.Routes);
    }

    private void Tap(int guitar) => _screen._guitarCells[guitar]._button!.Click();

    /// <summary>
    /// SetVisible and the ShowLoader and HideLoader pair write the same words, so a test does not
    /// care which of the two ways the screen uses.
    /// </summary>
    private sealed class RecordingLoader : LoaderManager
    {
        public List<string> Calls { get; } = [];

        public void SetVisible(bool visible) => Calls.Add(visible ? "show" : "hide");

        public void ShowLoader() => Calls.Add("show");

        public void HideLoader() => Calls.Add("hide");
    }

    /// <summary>
    /// Serves as both the engine and its player unit. Just player 0 exists; asking for another one
    /// or for the sampler throws, so unexpected use comes to light.
    /// </summary>
    private sealed class Engine(Player player, SamplingSynthUnit synth) : MusicGamingAudioEngine, MultiPlayerUnit
    {
        public MultiPlayerUnit GetMultiPlayerUnit() => this;

        public Player GetPlayer(int index) => index == 0 ? player : throw new IndexOutOfRangeException();

        public SamplerUnit GetSamplerUnit() => throw new InvalidOperationException();

        public SamplingSynthUnit GetSamplingSynthUnit() => synth;

        public void SetAudioRendering(bool enable)
        {
        }

        public void Destroy()
        {
        }
    }

    private sealed class RecordingPlayer : Player
    {
        public event Action<Player, bool>? PlayingStateChanged;

        public event Action<Player>? EndOfFileReached;

        public List<string> Calls { get; } = [];

        /// <summary>
        /// Previews must come from the built-in resources; loading one from disk throws.
        /// </summary>
        public void LoadExternal(string diskPath, Action<LoadingResult> completion) => throw new NotSupportedException();

        public void LoadInternal(string resourcePath, Action<LoadingResult> completion)
        {
            Calls.Add("load " + resourcePath);
            completion(LoadingResult.Ok);
        }

        public void Unload() => Calls.Add("unload");

        public void Play() => Calls.Add("play");

        public void Pause() => Calls.Add("pause");

        public void Stop() => Calls.Add("stop");

        /// <summary>
        /// Tells nothing about Play or Stop: it is true while neither event has a subscriber.
        /// Neither event is raised here.
        /// </summary>
        public bool IsPlaying() => PlayingStateChanged is null && EndOfFileReached is null;

        public float GetTotalTime() => 0;

        public float GetCurrentTime() => 0;

        public void Seek(float time)
        {
        }

        public void SetVolume(float volume)
        {
        }

        public float GetVolume() => 1;

        public void SetSpeed(float speed)
        {
        }

        public float GetSpeed() => 1;

        public void SetRepeat(bool repeat)
        {
        }

        public bool IsRepeat() => false;
    }
}
