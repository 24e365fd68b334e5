using Corvane.Engine.Hosting;
using Corvane.Engine.Net;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Content;

/// <summary>A fresh app on the headless host's stepped clock, with one loaded scene to host components and their routines.</summary>
internal sealed class ContentWorld : IDisposable
{
    public ContentWorld(string version = "1.0.0")
    {
        App = new AppState(version);
        Host = new HeadlessHost(1280, 720);
        Host.World.RegisterScene("Test", _ => { });
        Scene = Host.World.LoadScene("Test");
    }

    public AppState App { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public T Add<T>(T component)
        where T : SceneComponent => Scene.CreateObject(typeof(T).Name).AddComponent(component);

    /// <summary>Steps frames until <paramref name="condition"/> holds; false after a minute of game time.</summary>
    public bool RunUntil(Func<bool> condition) => Host.RunUntil(condition, 60);

    public void Dispose()
    {
        Host.Dispose();
        HttpClients.Reset();
        App.Dispose();
    }
}
