/*
 * Resets the application graph, registers five scene builders under their names and then loads one
 * of them. Registration and the reachability setting come before LoadScene, so the first scene
 * already finds both in place.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using GuitarApplication;

namespace Corvane.Game.Scenes;

/// <summary>The game's entry: registers its scenes and loads the first one.</summary>
public static class CorvaneGame
{
    public const string StartSceneName = "StartScene";

    public static void Start(World world, string scene)
    {
        ApplicationGraph.ResetForNewApp();
        world.RegisterScene(StartSceneName, StartScene.Build);
        world.RegisterScene(ApplicationLauncher.MainSceneName, MainScene.Build);
        world.RegisterScene(EventsDemoScene.Name, EventsDemoScene.Build);
        world.RegisterScene(AdsDemoScene.Name, AdsDemoScene.Build);
        world.RegisterScene(ScreensDemoScene.Name, ScreensDemoScene.Build);
        EngineApp.Current.InternetReachability = ApplicationConstants.AnyHostConfigured ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable;
        // An unknown or null name falls through to the start scene, so a mistyped demo name does
        // not fail.
        world.LoadScene(scene switch
        {
            "events-demo" => EventsDemoScene.Name,
            "ads-demo" => AdsDemoScene.Name,
            "screens-demo" => ScreensDemoScene.Name,
            _ => StartSceneName,
        });
    }
}
