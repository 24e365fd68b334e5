/*
 * Recurses depth-first from the persistent roots, then the active scene's, calling ApplyLayout as
 * it descends; HitTargetWalk runs it before recording any rectangle.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>Runs every active layout controller, parents before children, so that a walk finds sizes settled.</summary>
internal static class LayoutPass
{
    public static void Run(World world)
    {
        foreach (var root in world.Persistent.RootList)
        {
            Run(root);
        }

        foreach (var root in world.ActiveScene.RootList)
        {
            Run(root);
        }
    }

    private static void Run(SceneObject node)
    {
        // Ends the descent here, so controllers on active children of an inactive node do not run
        // either.
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].IsActivated)
            {
                controller.ApplyLayout();
            }
        }

        // Visited only after this node's own controllers, whose placement of the children theirs
        // may build on.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Run(children[i]);
        }
    }
}
