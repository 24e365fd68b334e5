/*
 * Turns the hooks a component receives into "tag:hook" strings, so a test can check the order of
 * calls across several components with one list comparison.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

/// <summary>Writes each hook it receives to a shared journal.</summary>
internal sealed class RecordingComponent : SceneComponent
{
    /// <summary>
    /// Settable so that several components can write to one list; left alone, a component writes to
    /// a list of its own.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "c";

    protected override void OnCreate() => Journal.Add(Tag + ":create");

    protected override void OnActivate() => Journal.Add(Tag + ":activate");

    protected override void OnBegin() => Journal.Add(Tag + ":begin");

    protected override void OnUpdate(float deltaTime) => Journal.Add(Tag + ":update");

    protected override void OnDeactivate() => Journal.Add(Tag + ":deactivate");

    protected override void OnDestroyed() => Journal.Add(Tag + ":destroyed");
}
