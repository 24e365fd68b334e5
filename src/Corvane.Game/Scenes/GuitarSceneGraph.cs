using Brolt.Audio;
using Corvane.Engine.Scenes;
using GuitarApplication;

/// <summary>The main scene's root: it hands the router and, once the launch has made it, the audio engine to the screens.</summary>
public sealed class GuitarSceneGraph : SceneComponent
{
    private static GuitarSceneGraph? _instance;

    private Corvane.Engine.Core.EngineApp? _app;

    public ApplicationRouter? _router { get; set; }

    public MusicGamingAudioEngine? _musicGamingAudioEngine { get; set; }

    public static GuitarSceneGraph Get() => Live ?? throw new InvalidOperationException("GuitarSceneGraph not instantiated.");

    /// <summary>The router, or none before the main scene exists.</summary>
    public static ApplicationRouter? GetGuitarSceneRouter() => Live?._router;

    /// <summary>The audio engine, or none until the launch has made it.</summary>
    public static MusicGamingAudioEngine? GetMusicGamingAudioEngine() => Live?._musicGamingAudioEngine;

    // The instance of the app in force; one left by an earlier app of the same process does not count.
    private static GuitarSceneGraph? Live =>
        _instance is { IsDestroyed: false } live && live._app == Corvane.Engine.Core.EngineApp.Current ? live : null;

    protected override void OnCreate()
    {
        if (Live is { } other && other != this)
        {
            Object.RemoveComponent(this);
            return;
        }

        _app = Corvane.Engine.Core.EngineApp.Current;
        _instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _musicGamingAudioEngine?.Destroy();
            _instance = null;
        }
    }
}
