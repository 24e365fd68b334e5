using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Kits.Tests.BaseKit;

/// <summary>A fresh app on the headless host's stepped clock, with one loaded scene and a component to host routines.</summary>
public sealed class SteppedWorld : IDisposable
{
    private readonly AppState _app = new();

    public SteppedWorld()
    {
        Host = new HeadlessHost(1280, 720);
        Host.World.RegisterScene("Test", _ => { });
        Scene = Host.World.LoadScene("Test");
        Runner = Scene.CreateObject("Runner").AddComponent(new RoutineHost());
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public SceneComponent Runner { get; }

    public void Dispose()
    {
        Host.Dispose();
        _app.Dispose();
    }

    private sealed class RoutineHost : SceneComponent;
}
