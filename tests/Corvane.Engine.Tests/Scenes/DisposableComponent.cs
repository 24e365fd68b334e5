using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

/// <summary>Writes to a shared journal when it is destroyed and when it is disposed.</summary>
internal sealed class DisposableComponent : SceneComponent, IDisposable
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "c";

    public void Dispose() => Journal.Add(Tag + ":disposed");

    protected override void OnDestroyed() => Journal.Add(Tag + ":destroyed");
}
