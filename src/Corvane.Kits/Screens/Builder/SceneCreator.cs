using Corvane.Engine.Scenes;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Brolt.Kit.DynamicView;

/// <summary>Makes a screen from the root template, above the game and kept across scene loads.</summary>
public static class SceneCreator
{
    public static DynamicViewController CreateDynamicViewScene(World world, DynamicViewType type, int depth, ViewElements elements, string? customViewName, string? source)
    {
        var root = elements.rootElement();
        root.Name = Guid.NewGuid().ToString();
        var controller = root.GetComponent<DynamicViewController>()
            ?? throw new InvalidOperationException("The root template has no screen controller.");
        controller.Setup(type, depth, elements, customViewName, source);
        world.Persistent.Add(root);
        return controller;
    }
}
