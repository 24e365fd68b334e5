using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>Hosts the routines of the named groups; the last one created serves.</summary>
public sealed class ParallelSupport : SceneComponent
{
    public static ParallelSupport? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
