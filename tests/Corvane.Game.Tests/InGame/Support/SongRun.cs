using ApplicationPackage;
using Brolt.Audio;
using Brolt.Guitar;
using Brolt.Guitar.Strings;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using GuitarApplication;
using InGame;
using Song;

namespace Corvane.Game.Tests.InGame;

/// <summary>
/// The song screen on the headless host, over a fresh data folder, with the app's audio engine playing a
/// generated accompaniment, and fakes for the router, the strings and the chord bar it borrows from the main scene.
/// </summary>
internal sealed class SongRun : IDisposable
{
    private readonly AppState _app = new();

    public SongRun(int framesPerSecond = 60, bool autoPlay = false, bool tutorial = false, params TestSong[] songs)
        : this(framesPerSecond, autoPlay, tutorial, realStrings: false, songs)
    {
    }

    /// <param name="realStrings">Plays on the guitar's own strings, drawn under the song screen, in place of the fake ones.</param>
    public SongRun(int framesPerSecond, bool autoPlay, bool tutorial, bool realStrings, params TestSong[] songs)
        : this(framesPerSecond, autoPlay, tutorial, realStrings, "EN", songs)
    {
    }

    public SongRun(int framesPerSecond, bool autoPlay, bool tutorial, bool realStrings, string language, params TestSong[] songs)
    {
        Songs = songs.Length > 0 ? songs : [new TestSong("two-chords", TestSong.Fixture("two-chords.json"))];
        foreach (var song in Songs)
        {
            if (song.MusicSeconds > 0)
            {
                TestMusic.WriteAccompaniment(_app.AssetsPath, song.GetAccompanimentName(), song.MusicSeconds);
            }
            else
            {
                TestMusic.WriteBrokenAccompaniment(_app.AssetsPath, song.GetAccompanimentName());
            }
        }

        Host = new HeadlessHost(1280, 720, framesPerSecond);
        Scores = new ScoreManager();
        Host.World.RegisterScene("SongScreen", scene =>
        {
            var factory = scene.CreateObject("AudioEngineFactory").AddComponent(new AudioEngineFactory());
            Audio = factory.CreateForApp(1, 5, 2);
            var configObject = scene.CreateObject("Config");
            Config = configObject.AddComponent(new ApplicationConfigManagerImpl { godModActivated = autoPlay });
            if (realStrings)
            {
                var holder = GuitarCatalog.CreateHolder();
                holder.OnEnable();
                foreach (var guitar in holder.allGuitars)
                {
                    guitar.SetupSkinProxy(new Guitar.FakeSkinProxy());
                }

                Guitar = GuitarStyleScreen.Build(scene, holder, Settings, Corvane.Game.Tests.Guitar.GuitarWorld.CharSprites());
                Guitar.Adapter.Object.SetActive(true);
                foreach (var guitarString in Guitar.ChordsStrings.guitarStrings)
                {
                    guitarString.GetComponent<ChordsStringCell>()!.ConfigManager = Config;
                }

                Strings = new ChordsStringsForSong(Guitar.ChordsStrings);
            }

            var root = scene.CreateObject(GameModeContainerScreen.TemplatePath);
            var services = new GameSceneServices
            {
                Router = Router,
                AudioEngine = () => Audio,
                ScoreManager = Scores,
                EventManager = Events,
                UserSettings = Settings,
                Config = Config,
                GlobalInput = BackKey,
                Songs = new FakeSongRepository(tutorial ? Songs[0] : null, Songs),
                Loader = new FakeLoader(),
                AccompanimentDownloader = Downloader,
                Strings = Strings,
                ChordBar = ChordBar,
                FreeModeChords = () => FreeMode,
                ShowGreenScreen = shown => GreenScreen = shown,
                Texts = PackagedTexts.Of(language),
            };
            Screen = GameModeContainerScreen.Build(root, services);
            Router.Screen = Screen;
        });
        Host.World.LoadScene("SongScreen");
        LoadingResult? sounds = null;
        TestMusic.LoadInterfaceSounds(_app.AssetsPath, Audio, result => sounds = result);
        Assert.True(Settle(() => sounds is not null) && sounds!.IsSuccess(), $"Interface sounds: {sounds}");
    }

    public HeadlessHost Host { get; }

    public MusicGamingAudioEngine Audio { get; private set; } = null!;

    /// <summary>Player 0, which carries the accompaniment.</summary>
    public Player Music => Audio.GetMultiPlayerUnit().GetPlayer(0);

    public TestSong[] Songs { get; }

    public ScoreManager Scores { get; }

    public Guitar.FakeRouter Router { get; } = new();

    public FakeEventManager Events { get; } = new();

    public FakeAccompanimentDownloader Downloader { get; } = new();

    public FakeGlobalInput BackKey { get; } = new();

    /// <summary>The strings the run plays: fake ones a test touches directly, or the guitar's own.</summary>
    public ISongStrings Strings { get; private set; } = new FakeStrings();

    /// <summary>The guitar under the song screen, when the run plays on the real strings.</summary>
    public GuitarStyleObjects? Guitar { get; private set; }

    public FakeChordBar ChordBar { get; } = new();

    public UserSettings Settings { get; } = new();

    public MusicSheet FreeMode { get; } = new([], [new MidiChordEvent(MidiChord.EmptyChord(), 0)]);

    public ApplicationConfigManagerImpl Config { get; private set; } = null!;

    public GameModeScreen Screen { get; private set; } = null!;

    public bool GreenScreen { get; private set; }

    public GameSceneManager Manager => Screen.GameSceneManager;

    public GameProgression Clock => Manager.gameProgression;

    public bool IsPlaying => Manager.pauseButton.Enabled && Clock.GetIsRunning();

    public bool EndScreenShown => Screen.EndGameScreen.Object.ActiveSelf;

    public void Start(int song = 0) => Manager.StartGameWithNewSong(Songs[song]);

    /// <summary>Steps until the run plays: after the count-in and the load.</summary>
    public void RunUntilPlaying() => Assert.True(RunUntil(() => IsPlaying, 10), "The run never started playing.");

    public void RunUntilEnd() => Assert.True(RunUntil(() => EndScreenShown, 40), "The run never reached its end.");

    /// <summary>
    /// Steps until the condition holds, for at most <paramref name="maxSeconds"/> of game time. While the music
    /// loads, which takes wall-clock time on the decoder's thread, frames are spaced out and not counted.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Host.Now + maxSeconds;
        while (!condition())
        {
            if (Manager.notesPlayer.IsLoading)
            {
                var before = Host.Now;
                if (!Settle(() => !Manager.notesPlayer.IsLoading))
                {
                    return false;
                }

                end += Host.Now - before;
                continue;
            }

            if (Host.Now >= end)
            {
                return false;
            }

            Host.Step();
        }

        return true;
    }

    /// <summary>Touches what action <paramref name="index"/> of the first song asks for, as a player would.</summary>
    public void Play(int index)
    {
        switch (Songs[0].GetParsedJson().UserActions[index])
        {
            case StrockUserAction pick:
                Strings.HandleStringTouched(pick.note.StringIndex);
                break;
            case StrumUserAction strum:
                foreach (var note in strum.notes)
                {
                    Strings.HandleStringTouched(note.StringIndex);
                    Host.Step();
                }

                break;
        }
    }

    /// <summary>Steps a frame a millisecond until the condition holds: for work on other threads, within 10 s.</summary>
    public bool Settle(Func<bool> condition)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds > 10)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose()
    {
        Audio.Destroy();
        Host.Dispose();
        _app.Dispose();
    }
}
