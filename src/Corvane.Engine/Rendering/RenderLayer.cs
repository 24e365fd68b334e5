using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>A root or a nested sorting canvas, walked on its own at its order, with what its parent handed it.</summary>
internal readonly record struct RenderLayer(SceneObject Node, Branch Parent, int Order);
