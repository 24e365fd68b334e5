using System.Numerics;
using Brolt.Audio;
using Brolt.Guitar;
using Brolt.Guitar.ChordList;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using Corvane.Game.Scenes.Theme;

namespace Corvane.Game.Tests.Guitar;

/// <summary>
/// A headless main scene over a fresh data folder and the packaged assets: the scene graph with a fake router
/// and a recording synthesizer (or a given engine), the five guitars with fake skins unless told otherwise,
/// and the player's settings.
/// </summary>
internal sealed class GuitarWorld : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-guitar-").FullName;

    public GuitarWorld(int width = 1920, int height = 1080, bool realSkins = false)
    {
        EngineApp.Install(new EngineApp(_data, AppHarness.AssetsPath));
        Host = new HeadlessHost(width, height);

        // The real first scene builds the application graph; the main scene is this test's own.
        Scene? main = null;
        CorvaneGame.Start(Host.World, "app");
        Host.World.RegisterScene(GuitarApplication.ApplicationLauncher.MainSceneName, scene => main = scene);
        Host.RunUntil(() => main is not null, 5);
        Scene = main ?? throw new InvalidOperationException("The main scene did not load.");
        Settings = GuitarApplication.ApplicationGraph.GetUserSettings();
        Holder = GuitarCatalog.CreateHolder();
        Holder.OnEnable();
        var root = Scene.CreateObject("SceneGraph");
        Graph = root.AddComponent(new GuitarSceneGraph { _router = Router, _musicGamingAudioEngine = new RecordingEngine(Synth) });
        foreach (var guitar in Holder.allGuitars)
        {
            guitar.SetupSkinProxy(realSkins
                ? new AssetBundles.GuitarSkin.GuitarLocalSkinProxy(guitar, AssetBundles.GuitarSkin.Extension.BundleName(guitar.SkinReference), AssetBundles.GuitarSkin.Extension.SlicingBundleName(guitar.SkinReference), Graph)
                : new FakeSkinProxy());
        }

        ChordList.EventManager = Events;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Scene Scene { get; }

    public GuitarSceneGraph Graph { get; }

    public FakeRouter Router { get; } = new();

    public RecordingSynth Synth { get; } = new();

    public RecordingEvents Events { get; } = new();

    public UserSettings Settings { get; }

    public GuitarHolder Holder { get; }

    public SelectedChordsList ChordList => SelectedChordsList.DefaultList(6);

    public static Dictionary<char, Corvane.Engine.Rendering.Sprite> CharSprites()
    {
        var glyphs = ProceduralArt.NoteGlyphs();
        var map = new Dictionary<char, Corvane.Engine.Rendering.Sprite>();
        for (var i = 0; i < glyphs.Count; i++)
        {
            map["#123456789abcdefg"[i]] = glyphs[i];
        }

        return map;
    }

    /// <summary>The playable guitar, shown, in the style of the settings.</summary>
    public GuitarStyleObjects ShowGuitar()
    {
        var guitar = GuitarStyleScreen.Build(Scene, Holder, Settings, CharSprites());
        guitar.Adapter.Object.SetActive(true);
        Host.Step();
        return guitar;
    }

    /// <summary>A point on screen, from a point of the 1080-high layout that the guitar screens use.</summary>
    public Vector2 Screen(float x, float y)
    {
        var scale = World.Screen.Height / 1080f;
        return new Vector2(x * scale, y * scale);
    }

    public Vector2 OnString(int index, float x = 900) => Screen(x, GuitarStyleScreen.StringY(index));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private sealed class RecordingEngine(SamplingSynthUnit synth) : MusicGamingAudioEngine
    {
        public MultiPlayerUnit GetMultiPlayerUnit() => throw new InvalidOperationException("Multi player unit not initialized.");

        public SamplerUnit GetSamplerUnit() => throw new InvalidOperationException("Sampler unit not initialized.");

        public SamplingSynthUnit GetSamplingSynthUnit() => synth;

        public void SetAudioRendering(bool enable)
        {
        }

        public void Destroy()
        {
        }
    }
}
