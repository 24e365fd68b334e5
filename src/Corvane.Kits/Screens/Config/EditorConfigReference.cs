using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>Points a scene's authors at the run-time configuration its scene manager uses; it does nothing itself.</summary>
public sealed class EditorConfigReference : SceneComponent
{
    public DynamicScreenInternalConfig? InternalConfig { get; set; }
}
