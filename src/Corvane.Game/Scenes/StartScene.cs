using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using Brolt.Kit.BaseKit.Async;
using Brolt.Kit.BaseKit.MarketDistributions;
using GlobalInput;
using GuitarApplication;

namespace Corvane.Game.Scenes;

/// <summary>The first scene: the launch screen with its spinner, the application graph and the launcher.</summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("StartCanvas");
        canvas.AddComponent(new Canvas());
        var background = new SceneObject("LaunchScreen", canvas);
        background.Layout.Stretch();
        var image = background.AddComponent(new Image { Color = Palette.Night, PreserveAspect = true, Envelope = true });
        background.AddComponent(new LaunchScreen { image = image });

        var spinner = new SceneObject("Loader", canvas);
        spinner.Layout.Place(new Vector2(0.5f, 0.94f), new Vector2(72, 72), pivot: new Vector2(0.5f, 0.5f));
        var loader = spinner.AddComponent(new Loader(ProceduralArt.Spinner()));

        var graphObject = scene.CreateObject("ApplicationGraph");
        var overlay = LoaderOverlay.Build(graphObject);
        graphObject.AddComponent(new ApplicationGraph
        {
            _loader = overlay,
            _charSprites = ProceduralArt.NoteGlyphs(),
            _userSettings = new UserSettings(),
            _marketDistributionBehaviour = graphObject.AddComponent<MarketDistributionBehaviour>(),
            _screenInstanceLocator = Inactive<ScreenInstanceLocator>(graphObject, "ScreenInstanceLocator"),
            InternalGlobalInputManager = Inactive<GlobalInputManagerImpl>(graphObject, "GlobalInputManager"),
            _internalAsyncJobExecutorBehaviour = Inactive<AsyncJobExecutorBehaviour>(graphObject, "AsyncJobExecutor"),
        });

        var launcher = scene.CreateObject("ApplicationLauncher");
        launcher.AddComponent(new ApplicationLauncher { loader = loader });
    }

    // The graph's own objects start inactive; it activates them in its fixed order.
    private static T Inactive<T>(SceneObject parent, string name)
        where T : SceneComponent, new()
    {
        var holder = new SceneObject(name, parent);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }
}
