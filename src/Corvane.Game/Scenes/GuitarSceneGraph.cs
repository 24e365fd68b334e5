using Brolt.Audio;
using Corvane.Engine.Scenes;
using GuitarApplication;

/// <summary>The main scene's root: it hands the router and, once the launch has made it, the audio engine to the screens.</summary>
public sealed class GuitarSceneGraph : SceneComponent
{
    private static GuitarSceneGraph? _instance;

    public ApplicationRouter? _router { get; set; }

    public MusicGamingAudioEngine? _musicGamingAudioEngine { get; set; }

    public static GuitarSceneGraph Get() => _instance is { IsDestroyed: false } live ? live : throw new InvalidOperationException("GuitarSceneGraph not instantiated.");

    /// <summary>The router, or none before the main scene exists.</summary>
    public static ApplicationRouter? GetGuitarSceneRouter() => _instance is { IsDestroyed: false } live ? live._router : null;

    /// <summary>The audio engine, or none until the launch has made it.</summary>
    public static MusicGamingAudioEngine? GetMusicGamingAudioEngine() => _instance is { IsDestroyed: false } live ? live._musicGamingAudioEngine : null;

    protected override void OnCreate()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            Object.RemoveComponent(this);
            return;
        }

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
