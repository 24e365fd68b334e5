using Corvane.Engine.Scenes;
using GuitarScripts.Loader;
using i18n;

namespace GuitarApplication;

/// <summary>
/// The first scene's owner of every app-wide service. Built once, in a fixed order, inside its creation;
/// the services are handed out through static getters for the life of the app.
/// </summary>
public sealed class ApplicationGraph : SceneComponent
{
    private static ApplicationGraph? _instance;

    private LoaderManagerImpl? _loaderManager;
    private LocalizationManager? _localizationManager;
    private bool _initialized;

    /// <summary>The full-screen loading overlay object, set with the scene.</summary>
    public SceneObject? _loader { get; set; }

    public static ApplicationGraph Get() => _instance
        ?? throw new InvalidOperationException("Application graph not instantiated. The application graph behaviour must be attached to a game object of the very first scene of the app.");

    public static bool Initialized() => Get()._initialized;

    public static LoaderManager? GetLoaderManager() => Get()._loaderManager;

    public static LocalizationManager? GetLocalizationManager() => Get()._localizationManager;

    /// <summary>Forgets the graph, so that a new app in the same process starts from nothing.</summary>
    public static void ResetForNewApp() => _instance = null;

    protected override void OnCreate()
    {
        if (_instance is null)
        {
            _instance = this;
        }
        else if (_instance != this)
        {
            Object.RemoveComponent(this);
            return;
        }

        World.KeepAcrossLoads(Object);
        Init();
    }

    private void Init()
    {
        _loaderManager = new LoaderManagerImpl(_loader ?? throw new ArgumentException("A loader object must be provided to the application graph"));
        _localizationManager = new LocalizationManager();
        _initialized = true;
    }
}
