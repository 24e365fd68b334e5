using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace GuitarApplication;

/// <summary>Shows the spinner, waits for the application graph, then loads the main scene.</summary>
public sealed class ApplicationLauncher : SceneComponent
{
    public const string MainSceneName = "MainScene";

    public Loader? loader { get; set; }

    protected override void OnBegin()
    {
        loader?.SetDisplay(true);
        StartRoutine(LaunchRoutine());
    }

    private IEnumerator LaunchRoutine()
    {
        yield return new WaitUntil(ApplicationGraph.Initialized);
        World.LoadSceneAsync(MainSceneName);
    }
}
